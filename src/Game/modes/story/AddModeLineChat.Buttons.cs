using Engine.Media.Movies;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Story;

// Back, the settings and question dialogs, and the profile, picture and movie popups of the add-on chat.
public sealed partial class AddModeLineChat
{
    /// <summary>
    /// "btn_back": "btn_click"; the gate closes; every step a row scheduled is called off (a back in the second after
    /// an "exit" row stays on the hub's title, and later entries play the story again); cross-fade to the hub's title.
    /// </summary>
    public void OnPointerClickBtnBack()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        _isPlaying = false;
        _awaitsDialog = false;
        CallOffPending();
        LayerManager.Instance.ChangeLayer(TitleScreen, true);
    }

    /// <summary>"btn_setting": "btn_click"; while the gate is open, it closes and the settings dialog slides in; its close reopens the gate.</summary>
    public void OnPointerBtnConfig()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!_isPlaying)
        {
            return;
        }
        OpenDialog(nameof(ConfigDialog));
    }

    /// <summary>Not bound here (a scene may): the question dialog, as the settings dialog.</summary>
    public void OnPointerClickQuestion()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!_isPlaying)
        {
            return;
        }
        OpenDialog(QuestionDialog.DialogName);
    }

    /// <summary>Not bound here (a scene may): the question dialog with the dimmer, the gate closed.</summary>
    public void ShowQuestion()
    {
        if (UIManager.Instance.OverFade is { } dimmer)
        {
            dimmer.Enabled = true;
        }
        OpenDialog(QuestionDialog.DialogName);
    }

    // The dialogs give the shared gate back 0.5 s after their close; this screen's gate follows it (Update).
    private void OpenDialog(string name)
    {
        _isPlaying = false;
        GameManager.Instance.isPlaying = false;
        _awaitsDialog = true;
        UIManager.Instance.DialogDispTime = CloseDelay;
        UIManager.Instance.ShowDialog(name);
    }

    /// <summary>Not bound here (a scene may): a speaker's profile card while the gate is open; the gate stays open.</summary>
    public void OnPointerBtnIcon(int num)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_isPlaying)
        {
            SetProfile(num);
        }
    }

    /// <summary>Not bound here (a scene may): the profile card of <paramref name="num"/>, the gate closed.</summary>
    public void ShowProfile(int num)
    {
        SetProfile(num);
        _isPlaying = false;
    }

    private void SetProfile(int num)
    {
        if (_profilePopup?.Find("card")?.GetComponent<Image>() is { } image)
        {
            image.Sprite = Scene.Services.Resources.LoadSprite(Pictures.ProfileOf(num));
        }
        _profilePopup?.SetActive(true);
    }

    public void OnPointerBtnCloseProfile()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        _profilePopup?.SetActive(false);
        _isPlaying = true;
    }

    /// <summary>A photo row's picture: while the gate is open, "illust/line/" + name enlarged, the gate closed.</summary>
    public void OnPointerBtnUpIllust(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!_isPlaying)
        {
            return;
        }
        if (_illustPopup?.Find("picture")?.GetComponent<Image>() is { } image)
        {
            image.Sprite = ContentPicture.Load(Scene, nameof(AddModeLineChat), Pictures.PictureFolder, name);
            if (_isSetNativeSizePhoto)
            {
                image.SetNativeSize();
            }
        }
        _illustPopup?.SetActive(true);
        _isPlaying = false;
    }

    public void OnPointerBtnCloseIllust()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        _illustPopup?.SetActive(false);
        _isPlaying = true;
    }

    /// <summary>A movie row's picture: while the gate is open, "Movie/" + name in its popup; its end reopens the gate.</summary>
    public void OnPointerBtnUpMovie(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!_isPlaying || _moviePopup is null)
        {
            return;
        }
        if (_moviePopup.GetComponent<MoviePanel>() is { } panel)
        {
            panel.Source = ChatRows.MovieFolder + name;
        }
        _isPlaying = false;
        _awaitsMovie = true;
        _moviePopup.SetActive(true);
    }
}
