using Game.Framework;

namespace Game.Tests.Architecture;

/// <summary>
/// The game's layers, read from the compiled game: dependencies point downwards only (the screen framework, the
/// content, the game state, advertising and the services, the kits, the modes, the scenes), and no mode refers to
/// another mode.
/// </summary>
public class LayerTests
{
    /// <summary>The layers from the bottom up; a layer may refer to its own and to those below it.</summary>
    public enum Layer
    {
        Framework = 0,
        Content = 1,
        Core = 2,
        Advertising = 3,
        Services = 3,
        Kits = 4,
        Modes = 5,
        Scenes = 6,
    }

    private static readonly System.Reflection.Assembly GameAssembly = typeof(LayerManager).Assembly;

    /// <summary>The layer of a type of the game, by its namespace; null for types of other assemblies.</summary>
    public static Layer? LayerOf(Type type)
    {
        var t = TypeReferences.Outermost(type);
        if (t.Assembly != GameAssembly)
        {
            return null;
        }
        var ns = t.Namespace ?? "";
        return ns switch
        {
            "Game.Framework" or "Kuv" or "Kuv.LayerUtility" => Layer.Framework,
            "Game.Content" => Layer.Content,
            // The makers' library parts the game state and advertising count on: attribution bridge, conversion
            // value, image-server client.
            "Game" or "Kuv.Core.Bridge" or "Kuv.Core.ConversionValue" or "Kuv.Network" => Layer.Core,
            "Game.Ads" => Layer.Advertising,
            "Game.Services" or "Kuv.Att" => Layer.Services,
            "Game.Scenes" => Layer.Scenes,
            _ when ns.StartsWith("Game.Kits.", StringComparison.Ordinal) => Layer.Kits,
            _ when ns.StartsWith("Game.Modes.", StringComparison.Ordinal) => Layer.Modes,
            // Compiler-made helpers (<PrivateImplementationDetails>, embedded attributes) stand outside the layers.
            _ when t.Name.StartsWith('<') || ns.StartsWith("Microsoft.", StringComparison.Ordinal) || ns.StartsWith("System.", StringComparison.Ordinal) => null,
            _ => throw new InvalidOperationException($"The type {t.FullName} is in no layer of the game."),
        };
    }

    private static IEnumerable<Type> GameTypes() =>
        GameAssembly.GetTypes().Where(t => !t.IsNested && LayerOf(t) is not null);

    /// <summary>Each reference that goes up a layer, or across between advertising and the services.</summary>
    private static List<string> UpwardReferences()
    {
        var faults = new List<string>();
        foreach (var type in GameTypes())
        {
            var from = LayerOf(type)!.Value;
            foreach (var (used, where) in TypeReferences.Of(type))
            {
                if (LayerOf(used) is not { } to)
                {
                    continue;
                }
                // Advertising and the services stand side by side: neither refers to the other.
                var across = from == to && from == Layer.Advertising && IsAdvertising(type) != IsAdvertising(used);
                if (to > from || across)
                {
                    faults.Add($"{type.FullName} ({from}) -> {TypeReferences.Outermost(used).FullName} ({to}) in {where}");
                }
            }
        }
        return faults.Distinct().ToList();
    }

    private static string? Namespace(Type t) => TypeReferences.Outermost(t).Namespace;

    private static bool IsAdvertising(Type t) => Namespace(t) == "Game.Ads";

    [Fact]
    public void No_type_refers_to_a_layer_above_its_own()
    {
        var faults = UpwardReferences();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_mode_refers_to_another_mode()
    {
        var faults = new List<string>();
        foreach (var type in GameTypes().Where(t => LayerOf(t) == Layer.Modes))
        {
            foreach (var (used, where) in TypeReferences.Of(type))
            {
                if (LayerOf(used) == Layer.Modes && Namespace(used) != Namespace(type))
                {
                    faults.Add($"{type.FullName} -> {TypeReferences.Outermost(used).FullName} in {where}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void The_check_sees_references_in_signatures_bodies_and_closures()
    {
        // The framework's screen base refers to the content only through roles; its entry's body calls the
        // registry with a role type argument, and a closure of the play screen calls into the road.
        var screenBase = TypeReferences.Of(typeof(Kuv.LayerUtility.LayerBase)).Select(r => r.Used).ToHashSet();
        Assert.Contains(typeof(ServiceRegistry), screenBase);
        Assert.Contains(typeof(IScreenAds), screenBase);
        var play = TypeReferences.Of(typeof(Game.Modes.Riddle.VovezPlayLayer)).Select(r => r.Used).ToHashSet();
        Assert.Contains(typeof(Game.Kits.Road.ModeRoad), play);
        Assert.Contains(typeof(Game.Kits.Road.PlaySelection), play);
    }
}
