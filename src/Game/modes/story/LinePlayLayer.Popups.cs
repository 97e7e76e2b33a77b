using Engine.Media.Movies;
using Engine.UI;
using Game.Kits.Screens;

namespace Game.Modes.Story;

// The profile, picture and movie popups of the log's rows.
public partial class LinePlayLayer
{
    /// <summary>
    /// A speaker's icon: "btn_click"; while input is open, the profile card of <paramref name="num"/> when there is one
    /// (a missing card opens nothing); input stays open (the profile does not block the log).
    /// </summary>
    public void OnPointerBtnIcon(int num)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var gm = GameManager.Instance;
        if (!gm.isPlaying)
        {
            return;
        }
        var card = Scene.Services.Resources.LoadSprite(_pictures.ProfileOf(num));
        if (card is not null && _profilePopup is not null)
        {
            SetCard(card);
            _profilePopup.SetActive(true);
        }
        gm.isPlaying = true;
    }

    /// <summary>Not bound here (a scene may): the profile card of <paramref name="num"/>, input closed.</summary>
    public void ShowProfile(int num)
    {
        SetCard(Scene.Services.Resources.LoadSprite(_pictures.ProfileOf(num)));
        _profilePopup?.SetActive(true);
        GameManager.Instance.isPlaying = false;
    }

    private void SetCard(Engine.Rendering.Sprite? card)
    {
        if (_profilePopup?.Find("card")?.GetComponent<Image>() is { } image)
        {
            image.Sprite = card;
        }
    }

    /// <summary>The profile's close (acts even with input closed): the popup hides, input opens.</summary>
    public void OnPointerBtnCloseProfile()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        _profilePopup?.SetActive(false);
        GameManager.Instance.isPlaying = true;
    }

    /// <summary>A photo row's picture: "btn_click"; while input is open, the picture enlarged, input closed.</summary>
    public void OnPointerBtnUpIllust(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!GameManager.Instance.isPlaying)
        {
            return;
        }
        ShowIllust(name);
    }

    // The picture popup with the picture folder + name (a missing picture shows nothing; the popup still opens).
    private void ShowIllust(string name)
    {
        if (_illustPopup?.Find("picture")?.GetComponent<Image>() is { } image)
        {
            image.Sprite = ContentPicture.Load(Scene, ScreenName, _pictures.PictureFolder, name);
        }
        _illustPopup?.SetActive(true);
        GameManager.Instance.isPlaying = false;
    }

    /// <summary>The picture popup's close (acts even with input closed): the popup hides, input opens.</summary>
    public void OnPointerBtnCloseIllust()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        _illustPopup?.SetActive(false);
        GameManager.Instance.isPlaying = true;
    }

    /// <summary>
    /// A movie row's picture: "btn_click"; while input is open, the movie "Movie/" + name plays in its popup with input
    /// closed; at its end the popup hides itself and input opens (a movie that cannot be loaded ends at once).
    /// </summary>
    public void OnPointerBtnUpMovie(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!GameManager.Instance.isPlaying || _moviePopup is null)
        {
            return;
        }
        if (_moviePopup.GetComponent<MoviePanel>() is { } panel)
        {
            panel.Source = ChatRows.MovieFolder + name;
        }
        GameManager.Instance.isPlaying = false;
        _moviePopup.SetActive(true);
    }
}
