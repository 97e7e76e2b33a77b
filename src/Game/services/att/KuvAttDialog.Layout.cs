/*
 * Builds the consent dialog's object tree in code and wires its buttons. BuildTemplate creates the
 * children and fills the fields through which the rest of the class sets texts, picture and
 * wrapper; Awake finds the two buttons again by path. The leaf names given to the builders and the
 * paths in Names must therefore agree: "btn_agree" under the wrapper is found as
 * "Wrapper/btn_agree".
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Kuv.Att;

// The dialog's template, its child names and the binding of its two buttons.
public sealed partial class KuvAttDialog
{
    /// <summary>The resource path the dialog's template is registered under.</summary>
    public const string TemplatePath = "Kuv/KuvAttDialog";

    public static class Names
    {
        public const string Blocker = "blocker";
        public const string Wrapper = "Wrapper";
        public const string Title = "Wrapper/title";
        public const string TextTop = "Wrapper/text_top";
        public const string Text = "Wrapper/text";
        public const string TextBottom = "Wrapper/text_bottom";
        public const string BtnAgree = "Wrapper/btn_agree";
        public const string BtnDisagree = "Wrapper/btn_disagree";
    }

    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Agree = new(0.0f, 0.48f, 1f);
    private static readonly Color Soft = new(0.88f, 0.89f, 0.92f);

    protected override void Awake()
    {
        Bind(Names.BtnAgree, OnAgree);
        Bind(Names.BtnDisagree, OnDisagree);
        // Comes after both Bind calls because it sets only the buttons that exist at that moment,
        // and Bind may add one. Taps stay off until an opening animation ends.
        SetInteraction(false);
    }

    /// <summary>
    /// A missing child is logged and skipped, so the dialog still opens but cannot be answered
    /// through that button.
    /// </summary>
    private void Bind(string path, Action action)
    {
        var o = GameObject.Find(path);
        if (o is null)
        {
            Scene.Log.Error("### KuvAttDialog: no " + path);
            return;
        }
        var button = o.GetComponent<Button>() ?? o.AddComponent<Button>();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// The template: a dimmer over the whole canvas that takes every tap, and the wrapper picture (the first of
    /// <paramref name="wrappers"/>) with the title, the plain text or the two texts and the two buttons.
    /// </summary>
    public static GameObject BuildTemplate(Scene scene, IReadOnlyList<Sprite?> wrappers)
    {
        var root = GameObject.CreateTemplate(nameof(KuvAttDialog), scene);
        root.Transform.Stretch();
        root.AddComponent<CanvasGroup>();
        UiBuild.FullPanel(Names.Blocker, root, Dim);
        var wrapper = UiBuild.Panel(Names.Wrapper, root, new Vector2(640, 860), Vector2.Zero, Color.White);
        wrapper.Sprite = wrappers.Count > 0 ? wrappers[0] : null;
        var w = wrapper.GameObject;
        // Added before the labels because its text fields supply their captions. The strings are
        // read once here; changing a field later does not alter the label.
        var dialog = root.AddComponent<KuvAttDialog>();
        UiBuild.Label("title", w, dialog.TextTitleJp, 40, new Vector2(560, 80), new Vector2(0, 344), Ink);
        var top = UiBuild.Label("text_top", w, "", 30, new Vector2(560, 200), new Vector2(0, 160), Ink);
        // Overlaps the areas of the upper and lower texts, so only one form may be active; each
        // Setup overload shows its own labels and hides the others.
        var text = UiBuild.Label("text", w, "", 30, new Vector2(560, 380), new Vector2(0, 60), Ink);
        var bottom = UiBuild.Label("text_bottom", w, "", 26, new Vector2(560, 160), new Vector2(0, -50), Ink);
        UiBuild.Button("btn_agree", w, dialog.TextAgreeJp, new Vector2(480, 96), new Vector2(0, -230), Agree, Color.White);
        UiBuild.Button("btn_disagree", w, dialog.TextDisagreeJp, new Vector2(480, 84), new Vector2(0, -340), Soft, Ink, 30);
        dialog._mWrapper = wrapper;
        dialog._mSpriteList = [.. wrappers];
        dialog._mTextTop = top;
        dialog._mText = text;
        dialog._mTextBottom = bottom;
        return root;
    }
}
