using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Platform.Overlay;

/// <summary>
/// Draws the shown native dialog (<see cref="NativeDialogService.Current"/>) inside the game window: a dimmer over
/// the whole canvas that takes every tap under it, a plate with the title, the message, the cancel and decide
/// buttons side by side and, when the dialog has a close label, a close button below them. A tap on decide answers
/// true, on cancel or close false. The view follows the service in every late frame hook (and in
/// <see cref="OverlayWindowView{T}.Refresh"/>): a dialog shown or answered during a step is on or off screen when that step's frame is
/// drawn, and its buttons take taps from the next step on. An empty title or message hides its label.
/// </summary>
public sealed class NativeDialogView : OverlayWindowView<NativeDialog>
{
    public const string ObjectName = "NativeDialog";

    private Text _title = null!;
    private Text _message = null!;
    private Text _decide = null!;
    private Text _cancel = null!;
    private Text _close = null!;

    /// <summary>
    /// Builds "NativeDialog" under <paramref name="parent"/>: "Panel" (hidden until a dialog shows) holding the
    /// dimmer "blocker" and "plate" with "title", "message", "btn_cancel", "btn_decide" and "btn_close".
    /// </summary>
    public static NativeDialogView Create(GameObject parent)
    {
        var o = OverlayWidgets.Fill(ObjectName, parent);
        var view = o.AddComponent<NativeDialogView>();
        view.Build(o);
        return view;
    }

    private void Build(GameObject o)
    {
        Panel = OverlayWidgets.Fill("Panel", o);
        OverlayWidgets.Panel(OverlayWidgets.Fill("blocker", Panel), OverlayWidgets.Dim);
        var plate = OverlayWidgets.Node("plate", Panel, new Vector2(620, 540), Vector2.Zero);
        OverlayWidgets.Panel(plate, OverlayWidgets.Plate);
        _title = OverlayWidgets.Label("title", plate, 38, new Vector2(560, 64), new Vector2(0, 212), OverlayWidgets.Ink);
        _message = OverlayWidgets.Label("message", plate, 30, new Vector2(560, 200), new Vector2(0, 50), OverlayWidgets.Ink);
        _cancel = OverlayWidgets.Button("btn_cancel", plate, new Vector2(270, 90), new Vector2(-145, -112),
            OverlayWidgets.Soft, OverlayWidgets.Blue, 32, () => Answer(false));
        _decide = OverlayWidgets.Button("btn_decide", plate, new Vector2(270, 90), new Vector2(145, -112),
            OverlayWidgets.Blue, Color.White, 32, () => Answer(true));
        _close = OverlayWidgets.Button("btn_close", plate, new Vector2(560, 76), new Vector2(0, -214),
            OverlayWidgets.Soft, OverlayWidgets.Muted, 30, () => Answer(false));
        Panel.SetActive(false);
    }

    private NativeDialogService Service => Scene.Services.Platform.NativeDialogs;

    protected override NativeDialog? Current => Service.Current;

    protected override void Fill(NativeDialog current)
    {
        SetLabel(_title, current.Title);
        SetLabel(_message, current.Message);
        _decide.Content = current.DecideLabel;
        _cancel.Content = current.CancelLabel;
        _close.Content = current.CloseLabel ?? "";
        _close.GameObject.Parent!.SetActive(!string.IsNullOrEmpty(current.CloseLabel));
    }

    private static void SetLabel(Text label, string text)
    {
        label.Content = text;
        label.GameObject.SetActive(!string.IsNullOrEmpty(text));
    }

    private void Answer(bool decided) => Answer(_ => Service.Answer(decided));
}
