using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Prize;

/// <summary>
/// "GachaStageSelectLayer", the collection: a grid with one cell per prize, built on the first entry from the cell
/// template; an owned prize shows its picture, whose button opens its reveal again; an unowned one only the
/// template's face. Its back button returns to the tall-picture title at once.
/// </summary>
public sealed partial class GachaStageSelectLayer : LayerBase
{
    // Scene settings.

    /// <summary>The cell template, with its child "Back" and under it "Back/Button" (a picture with a plain button).</summary>
    public GameObject? _item;

    /// <summary>The built cells, in prize order.</summary>
    public List<GameObject> _listItems = [];

    private GameObject? _content;
    private bool _initialize;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [PrizeRoad.TitleScreen, nameof(GachaNextLayer)];

    /// <summary>The grid has been built.</summary>
    public bool Built => _initialize;

    /// <summary>Once: the base creation, the grid's content found, the back button on release.</summary>
    public override void Create()
    {
        base.Create();
        _content = GameObject.Find(Names.Content);
        SetPointerUp(Names.BtnBack, OnClickBack);
    }

    /// <summary>
    /// Every entry: the base entry; on the first, the grid built (one cell per prize, each cell's button opening
    /// its prize); then each cell's "Back" shown exactly when its prize is owned.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var prizes = PrizeRoad.Prizes();
        var owned = PrizeRoad.Owned();
        if (!_initialize)
        {
            BuildGrid(prizes);
        }
        if (prizes.Count == 0)
        {
            Scene.Log.Error("### GachaStageSelectLayer: the content has no prizes (GachaData); the collection is empty");
        }
        for (var i = 0; i < _listItems.Count; i++)
        {
            _listItems[i].Find(Names.Back)?.SetActive(i < owned.Length && owned[i]);
        }
    }

    private void BuildGrid(IReadOnlyList<GachaData> prizes)
    {
        if (_item is null || _content is null)
        {
            Scene.Log.Error("### GachaStageSelectLayer: no cell template or no " + Names.Content + "; the collection has no cells");
            _initialize = true;
            return;
        }
        for (var i = 0; i < prizes.Count; i++)
        {
            var cell = Scene.Instantiate(_item, _content);
            cell.Name = "item_" + i;
            cell.Transform.AnchoredPosition = CellPosition(i);
            if (cell.Find(Names.Button) is { } picture)
            {
                if (picture.GetComponent<Image>() is { } image)
                {
                    image.Sprite = ContentPicture.Load(Scene, nameof(GachaStageSelectLayer), PrizeRoad.ItemFolder, prizes[i].Illust);
                }
                var index = i;
                picture.GetComponent<Button>()?.OnClick.AddListener(() => OnClickItem(index));
            }
            _listItems.Add(cell);
        }
        _content.Transform.SizeDelta = _content.Transform.SizeDelta with { Y = ContentHeight(prizes.Count) };
        _item = null;
        _initialize = true;
    }

    /// <summary>A cell's button: the click; the reveal told that prize; the reveal at once.</summary>
    public void OnClickItem(int index)
    {
        var prizes = PrizeRoad.Prizes();
        if (index < 0 || index >= prizes.Count)
        {
            Scene.Log.Error($"### GachaStageSelectLayer: no prize at place {index + 1}");
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (LayerManager.Instance.GetLayer(nameof(GachaNextLayer)) is GachaNextLayer next)
        {
            next.Item = prizes[index];
        }
        LayerManager.Instance.SetLayer(nameof(GachaNextLayer));
    }

    /// <summary>Release on back: the click; the tall-picture title at once.</summary>
    public void OnClickBack()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(PrizeRoad.TitleScreen);
    }
}
