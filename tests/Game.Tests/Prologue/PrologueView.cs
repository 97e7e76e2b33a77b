using System.Text.Json.Nodes;
using Engine.Core;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Modes.Riddle.NovelPrologue;

namespace Game.Tests.Prologue;

/// <summary>
/// The hub with a prologue script of the test's own on its top screen and the removal step switched off, so the
/// script plays as the player built would play it.
/// </summary>
internal sealed class PrologueView : IDisposable
{
    public const string Root = LayersPath + nameof(VovezTopLayer) + "/" + Names.Prologue + "/";

    /// <param name="lines">The document's prologue list; null leaves the list out of the document.</param>
    /// <param name="edit">Changes to the prologue before the game starts (its settings).</param>
    public PrologueView(JsonArray? lines, Action<NovelPrologue>? edit = null, string? assetsDir = null)
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        if (lines is not null)
        {
            doc["Prologue"] = lines;
        }
        G = new GameHarness(ContentFixtures.ToFileUrl(doc.ToJsonString()), assetsDir: assetsDir).WithoutTutorial();
        Prologue = G.Obj(LayersPath + nameof(VovezTopLayer) + "/" + Names.Prologue).GetComponent<NovelPrologue>()!;
        Prologue._removeWhenLoaded = false;
        edit?.Invoke(Prologue);
    }

    public GameHarness G { get; }

    public NovelPrologue Prologue { get; }

    /// <summary>One prologue line with every text the player expects (empty unless given).</summary>
    public static JsonObject Line(string text = "", string status = "", string type = "", int jump = 0, string back = "",
        string character = "", string speaker = "", int[]? choiceIds = null) => new()
        {
            ["Id"] = 0, ["BackImage"] = back, ["Character"] = character, ["Speaker"] = speaker, ["Text"] = text, ["Type"] = type,
            ["Status"] = status, ["JumpId"] = jump, ["Choice1"] = "A", ["Choice2"] = "B", ["Choice3"] = "C",
            ["Choice1Id"] = choiceIds?[0] ?? 0, ["Choice2Id"] = choiceIds?[1] ?? 0, ["Choice3Id"] = choiceIds?[2] ?? 0,
        };

    public static JsonArray Script(params JsonObject[] lines) => new(lines);

    /// <summary>Loads and steps until the top screen is current: its entry has started the prologue in that step.</summary>
    public void Start()
    {
        G.RunUntilLoaded();
        G.Host.RunUntil(() => G.Layers.LayerNanme == nameof(VovezTopLayer), 600, "top screen entered");
    }

    /// <summary>Starts and waits until the first line is typed out (its "next" arrow up).</summary>
    public void StartAndTypeOut()
    {
        Start();
        TypeOut();
    }

    public GameObject Obj(string name) => G.Obj(Root + name);

    public bool Shown(string name) => !Prologue.IsDestroyed && Obj(name).ActiveInHierarchy;

    public string Typed => G.TextAt(Root + Names.CharacterText).ShownContent;

    public string Speaker => G.TextAt(Root + Names.CharacterName).Content;

    public bool ArrowShown => Shown(Names.NextImage);

    /// <summary>A tap on the line box, through the hit test.</summary>
    public void TapBox() => G.Host.Tap(Root + Names.NextButton);

    /// <summary>Steps until the current line is typed out (and the cross-fade over the top screen is over).</summary>
    public void TypeOut() => G.Host.RunUntil(() => ArrowShown && !Prologue.IsTyping && !G.Switching, 600, "line typed out");

    /// <summary>Waits until the current line is typed out and checks that it reads <paramref name="text"/>.</summary>
    public void TypeOutLine(string text)
    {
        TypeOut();
        Assert.Equal(text, Typed);
    }

    public Image Image(string name) => Obj(name).GetComponent<Image>()!;

    public void Dispose() => G.Dispose();
}
