using Game.Framework;

namespace Game.Modes.TwoChoice;

/// <summary>The two-choice mode's scene switches (off unless the scene turns them on); no behaviour of its own.</summary>
public sealed class NitakuManager : SingletonComponent<NitakuManager>
{
    public bool isProgressCustomMode;
    public bool useTutorialDialog;
    public bool useSectionIllustData;
    public bool usePlayQuestionView;
    public bool useComfirmView;
}
