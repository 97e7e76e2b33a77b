using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// The route engine's start-up of a question and its main loop (after the poller, in the late frame step): a 0.5 s
/// pause behind the fade, then the play process each frame. It reads the saved block of preference keys, which
/// nothing writes, only while "check" is not 0.
/// </summary>
public sealed class MichiMainCode : Component
{
    public const int STATE_NULL = 0;
    public const int STATE_RESOURCE = 1000;
    public const int STATE_INTRO = 2000;
    public const int STATE_PLAY = 3000;
    public const float CHANGE_STAGE_TIMER_SPEED = 0.5f;

    public MichiInputCode? inputCode;
    public MichiPlayCode? playCode;

    /// <summary>Scene value: the fade shown at each question start (it fades itself out).</summary>
    public Image? objectFade;

    public int main_state = STATE_NULL;
    public int sub_state;
    public float wait_timer;
    public int change_state;
    public float change_state_timer;
    public int selected_quest;
    public StageData? currentStageData;
    public Section? currentSectionData;

    // The saved block.
    public float data_volume = 1f;
    public int data_is_review;
    public int[] data_quest = new int[20];
    public int data_launch_count;
    public int data_current_quest;
    public int data_use_first_hint_count;

    /// <summary>Starts a question of <paramref name="stage"/>, <paramref name="section"/>.</summary>
    public void Setup(StageData stage, Section section)
    {
        currentStageData = stage;
        currentSectionData = section;
        inputCode = GameObject.Parent?.Find(IQMichiPlayLayer.Names.InputCode)?.GetComponent<MichiInputCode>();
        playCode = GameObject.Parent?.Find(IQMichiPlayLayer.Names.PlayCode)?.GetComponent<MichiPlayCode>();
        objectFade?.GameObject.SetActive(false);
        loadData();
        data_launch_count += 1;
    }

    /// <summary>The saved block from its keys while "check" is not 0, else fresh; then the play begins after the pause.</summary>
    public void loadData()
    {
        var prefs = Scene.Services.Preferences;
        var sections = currentStageData?.Section?.Count ?? 0;
        if (sections > data_quest.Length)
        {
            data_quest = new int[sections];
        }
        var saved = prefs.GetInt("check") != 0;
        data_volume = saved ? prefs.GetFloat("data_volume") : 1f;
        data_is_review = saved ? prefs.GetInt("data_is_review") : 0;
        for (var i = 0; i < sections; i++)
        {
            data_quest[i] = saved ? prefs.GetInt("data_quest[" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]") : 0;
        }
        data_launch_count = saved ? prefs.GetInt("data_launch_count") : 0;
        data_current_quest = saved ? prefs.GetInt("data_current_quest") : 0;
        data_use_first_hint_count = saved ? prefs.GetInt("data_use_first_hint_count") : 0;
        setChangeState(STATE_PLAY);
    }

    /// <summary>The fade shows (it fades itself out over the pause) and the state change waits 0.5 s.</summary>
    public void setChangeState(int state)
    {
        if (objectFade is not null)
        {
            objectFade.GameObject.SetActive(true);
            objectFade.KillTweens();
            objectFade.Color = objectFade.Color with { A = 1f };
            objectFade.TweenFade(0f, CHANGE_STAGE_TIMER_SPEED);
        }
        change_state = state;
        change_state_timer = CHANGE_STAGE_TIMER_SPEED;
    }

    /// <summary>True while a state change is pending (the loop does nothing else then); at its end the play starts.</summary>
    public bool updateChangeState()
    {
        if (change_state == 0)
        {
            return false;
        }
        change_state_timer -= (float)Scene.Clock.DeltaTime;
        if (change_state_timer <= 0f && change_state == STATE_PLAY)
        {
            change_state = 0;
            playCode?.init();
        }
        return true;
    }

    /// <summary>True when a status slot holds <paramref name="code"/>; every such slot is consumed.</summary>
    public bool checkInput(int code)
    {
        if (inputCode is null)
        {
            return false;
        }
        var found = false;
        for (var i = 0; i < inputCode.input_status.Length; i++)
        {
            if (inputCode.input_status[i] == code)
            {
                inputCode.input_status[i] = 0;
                found = true;
            }
        }
        return found;
    }

    public bool checkWaitTimer()
    {
        if (wait_timer == 0f)
        {
            return true;
        }
        wait_timer = MathF.Max(0f, wait_timer - (float)Scene.Clock.DeltaTime);
        return wait_timer == 0f;
    }

    /// <summary>The route picture and the trace go.</summary>
    public void destroyAll() => playCode?.Destroy();

    /// <summary>Calls off a pending state change (the host was left).</summary>
    public void Stop()
    {
        change_state = 0;
        main_state = STATE_NULL;
        objectFade?.KillTweens();
        objectFade?.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (updateChangeState())
        {
            return;
        }
        if (wait_timer > 0f)
        {
            wait_timer = MathF.Max(0f, wait_timer - (float)Scene.Clock.DeltaTime);
            return;
        }
        if (main_state == STATE_PLAY)
        {
            playCode?.process();
        }
    }
}
