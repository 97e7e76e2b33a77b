using Engine.Core;
using Kuv.LayerUtility;

namespace Game.Framework;

/// <summary>
/// Registers every screen of the two screen lists once, keeps one of them active, and switches between them by
/// name: at once (<see cref="SetLayer"/>) or through the cross-fade panel (<see cref="ChangeLayer"/>). A name the
/// scene's <see cref="NameMap"/> sends to one of the screens reaches that screen through every call that takes a name;
/// <see cref="LayerNanme"/> and <see cref="PrevLayerName"/> hold the screens' own names.
/// </summary>
public sealed class LayerManager : SingletonComponent<LayerManager>
{
    public GameObject[] _layers = [];
    public GameObject[] _examLayers = [];
    public FadeLayer? _fade;

    private readonly SortedDictionary<string, GameObject> _layersDictionary = new(StringComparer.Ordinal);

    public GameObject? LayersParent { get; private set; }

    /// <summary>Name of the current screen.</summary>
    public string? LayerNanme { get; private set; }

    /// <summary>Name of the screen shown before the current one (its own name, never a mapped one).</summary>
    public string? PrevLayerName { get; private set; }

    /// <summary>
    /// The previous screen is the one <paramref name="name"/> reaches: the screen of that name, or the screen the
    /// scene's name map sends it to.
    /// </summary>
    public bool PrevLayerIs(string name) => PrevLayerName is { } previous && previous == ScreenNameOf(name);

    /// <summary>The registered screen a name reaches: the name itself, or its name map entry's screen.</summary>
    public string ScreenNameOf(string name) => NameMap.Resolve(Scene, _layersDictionary, name);

    /// <summary>A screen is registered under the name, or under the screen the name map sends it to.</summary>
    public bool HasLayer(string name) => _layersDictionary.ContainsKey(ScreenNameOf(name));

    /// <summary>Phase time of the next cross-fade; every screen entry sets it to that screen's fade time.</summary>
    public float FadeTime { get; set; }

    public IReadOnlyDictionary<string, GameObject> Layers => _layersDictionary;

    /// <summary>True while a cross-fade runs: the screen it leads to is shown only once it is over.</summary>
    public bool IsSwitching => _fade?.IsCrossFading == true;

    public void Initialize()
    {
        LayersParent = Scene.Find("Layers");
        _fade?.Create();
        Register(_layers);
        Register(_examLayers);
    }

    private void Register(GameObject[] list)
    {
        foreach (var obj in list)
        {
            if (obj.GetComponent(obj.Name) is not LayerBase layer)
            {
                Scene.Log.Error($"### screen object {obj.Name} carries no screen component of that name; not registered");
                continue;
            }
            if (_layersDictionary.ContainsKey(obj.Name))
            {
                Scene.Log.Error($"### screen {obj.Name} is listed twice; the first registration stays");
                continue;
            }
            layer.Create();
            _layersDictionary[obj.Name] = obj;
            obj.SetActive(false);
        }
    }

    /// <summary>Switches at once: every screen is deactivated, then the named one is initialised (and so activated).</summary>
    public void SetLayer(string name) => Switch(name, nameof(SetLayer), resume: false);

    /// <summary>Cross-fades to the named screen; the header is shown afterwards when <paramref name="dispLayer"/>.</summary>
    public void ChangeLayer(string name, bool dispLayer)
    {
        if (Find(name, nameof(ChangeLayer)) is null)
        {
            return;
        }
        _fade?.CrossFade(name, dispLayer);
    }

    /// <summary>
    /// Cross-fades back to a screen that was left for a while (the back of the header's list screen): the screen is
    /// shown again as it was left, through <see cref="LayerBase.Resume"/> instead of a new entry, and
    /// <paramref name="returned"/> runs right after it, in the same step. The header is shown afterwards when
    /// <paramref name="dispLayer"/>.
    /// </summary>
    public void ReturnLayer(string name, bool dispLayer, Action? returned = null)
    {
        if (Find(name, nameof(ReturnLayer)) is null)
        {
            return;
        }
        _fade?.CrossFade(dispLayer, () =>
        {
            Switch(name, nameof(ReturnLayer), resume: true);
            returned?.Invoke();
        });
    }

    // Every screen is deactivated, then the named one is entered (or, resumed, shown again as it was left).
    private void Switch(string name, string operation, bool resume)
    {
        var layer = Find(name, operation);
        if (layer is null)
        {
            return;
        }
        var own = layer.GameObject.Name;
        PrevLayerName = LayerNanme;
        LayerNanme = own;
        Scene.Log.Info(own == name ? "### screen " + own : "### screen " + own + " (for " + name + ")");
        foreach (var obj in _layersDictionary.Values)
        {
            obj.SetActive(false);
        }
        if (resume)
        {
            layer.Resume();
        }
        else
        {
            layer.Initialize();
        }
        ShowHeaderOf(layer);
    }

    /// <summary>The current screen, or null before the first switch.</summary>
    public LayerBase? Current => LayerNanme is { } name && _layersDictionary.TryGetValue(name, out var obj) ? obj.GetComponent(name) as LayerBase : null;

    // After an entry the header shows what the screen set: its back button, and its own header unless a cross-fade
    // runs (which shows or hides the header at its end).
    private void ShowHeaderOf(LayerBase layer)
    {
        if (UIManager.Exists)
        {
            UIManager.Instance.ShowHeaderOf(layer, applyHeader: !IsSwitching);
        }
    }

    /// <summary>Lets the named screen prepare its content while it stays inactive.</summary>
    public void PreInitialize(string name) => Find(name, nameof(PreInitialize))?.PreInitialize();

    /// <summary>Shows the first screen of the exam list under the review flag (when the list has one), else of the normal list.</summary>
    public void SetFirstLayer()
    {
        if (_examLayers.Length > 0 && ServiceRegistry.Find<IReviewFlag>(Scene)?.IsReview == true)
        {
            SetLayer(_examLayers[0].Name);
        }
        else if (_layers.Length > 0)
        {
            SetLayer(_layers[0].Name);
        }
    }

    /// <summary>Returns to the previous screen without changing <see cref="PrevLayerName"/>.</summary>
    public void BackLayer()
    {
        foreach (var obj in _layersDictionary.Values)
        {
            obj.SetActive(false);
        }
        LayerNanme = PrevLayerName;
        if (LayerNanme is not null && Find(LayerNanme, nameof(BackLayer)) is { } layer)
        {
            layer.Initialize();
            ShowHeaderOf(layer);
        }
    }

    /// <summary>The screen registered under the name, or null (never fails).</summary>
    public LayerBase? GetLayer(string? layerName)
    {
        if (_layersDictionary.Count == 0 || layerName is null)
        {
            return null;
        }
        Scene.Log.Info(layerName);
        var own = ScreenNameOf(layerName);
        return _layersDictionary.TryGetValue(own, out var obj) ? obj.GetComponent(own) as LayerBase : null;
    }

    /// <summary>
    /// The object at the scene path "Layers/" + <paramref name="name"/>, the name mapped as every by-name call maps
    /// it; null (logged) when there is none.
    /// </summary>
    public GameObject? LayerObject(string name)
    {
        var own = ScreenNameOf(name);
        var o = LayersParent?.Child(own);
        if (o is null)
        {
            Scene.Log.Error("### LayerManager: no object Layers/" + own + (own == name ? "" : " (for " + name + ")"));
        }
        return o;
    }

    public void SetCover(float param, float time) => _fade?.SetCover(param, time);

    // An unregistered name is a scene fault: it is logged and the switch does nothing, so the player stays where they are.
    private LayerBase? Find(string name, string operation)
    {
        var own = ScreenNameOf(name);
        if (_layersDictionary.TryGetValue(own, out var obj) && obj.GetComponent(own) is LayerBase layer)
        {
            return layer;
        }
        Scene.Log.Error($"### LayerManager.{operation}: no screen is registered as {name}" + (own == name ? "" : " (mapped to " + own + ")"));
        return null;
    }
}
