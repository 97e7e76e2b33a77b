using System.Globalization;

namespace Figures;

/// <summary>
/// One line of the table: a figure, the floor it is measured against (NaN for none) and the target: a largest
/// ratio against the floor (<paramref name="MaxRatio"/>), or a limit on the value itself (at most, or at least).
/// </summary>
public sealed record Row(string What, double Value, string Unit, double Floor, string FloorName, double MaxRatio, double Limit = double.NaN,
    bool AtLeast = false)
{
    public (string Text, bool Ok) Judge()
    {
        var inv = CultureInfo.InvariantCulture;
        var ratio = double.IsNaN(Floor) || Floor == 0 ? double.NaN : Value / Floor;
        string target;
        bool ok;
        if (!double.IsNaN(MaxRatio))
        {
            target = FormattableString.Invariant($"≤ {MaxRatio:0.##}× the floor");
            ok = ratio <= MaxRatio;
        }
        else if (!double.IsNaN(Limit))
        {
            target = FormattableString.Invariant($"{(AtLeast ? "≥" : "≤")} {Limit:0.##} {Unit}").TrimEnd();
            ok = AtLeast ? Value >= Limit : Value <= Limit;
        }
        else
        {
            target = "(shown)";
            ok = true;
        }
        var floor = double.IsNaN(Floor) ? "" : FormattableString.Invariant($"{Floor:0.##} {Unit} ({FloorName})").Replace("  ", " ", StringComparison.Ordinal);
        var text = FormattableString.Invariant(
            $"| {What} | {Value:0.##} {Unit} | {floor} | {(double.IsNaN(ratio) ? "" : ratio.ToString("0.00", inv) + "×")} | {target} | {(ok ? "ok" : "OVER")} |");
        return (text, ok);
    }
}
