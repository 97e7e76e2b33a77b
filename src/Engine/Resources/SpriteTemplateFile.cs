using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Rendering;
using Engine.World;

namespace Engine.Resources;

/// <summary>
/// Reads a template file: <c>assets/&lt;path&gt;/template.json</c>, one JSON object describing an object tree of world
/// sprites, with its pictures beside it in the same folder. Each node is an object with these keys, all optional
/// (unknown keys are ignored, comments and trailing commas allowed):
/// <list type="bullet">
/// <item><c>name</c>: the object's name; the root defaults to the folder's name, other nodes must have one. No "/"
/// (child paths use it) and no control characters.</item>
/// <item><c>position</c>: [x, y] or [x, y, z], local, default 0 (z only sorts).</item>
/// <item><c>scale</c>: [x, y] or [x, y, z], default 1 (z defaults to 1).</item>
/// <item><c>rotation</c>: degrees about z, counter-clockwise, default 0.</item>
/// <item><c>active</c>: default true.</item>
/// <item><c>sprite</c>: an object making a <see cref="SpriteRenderer"/>: <c>picture</c> (a picture of the folder, named
/// without ".png" or ".jpg"; a safe relative name, so it cannot leave the folder), <c>order</c> (sorting order,
/// default 0), <c>color</c> ("#rrggbb" or "#rrggbbaa", default white), <c>pivot</c> ([x, y], 0..1 from the
/// bottom-left, default the centre), <c>enabled</c> (default true). A missing picture is logged and leaves the sprite
/// empty; the rest of the template still loads.</item>
/// <item><c>children</c>: an array of nodes, in draw order.</item>
/// </list>
/// Anything else wrong (not JSON, a value of the wrong kind, a bad name or colour, more than
/// <see cref="MaxNodes"/> nodes) refuses the whole file with a reason naming the node.
/// </summary>
internal static class SpriteTemplateFile
{
    /// <summary>The description's file name inside a template's folder.</summary>
    public const string FileName = "template.json";

    /// <summary>Most nodes one file may hold.</summary>
    public const int MaxNodes = 10000;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    /// <summary>
    /// Builds the detached template described by <paramref name="json"/> in <paramref name="scene"/>; pictures are
    /// loaded through <paramref name="pictures"/> by their resource path (<paramref name="folder"/> + "/" + name).
    /// Throws <see cref="InvalidDataException"/> with the reason when the description is refused.
    /// </summary>
    public static GameObject Build(Scene scene, string folder, byte[] json, Func<string, Sprite?> pictures)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"not valid JSON ({ex.Message})", ex);
        }
        using (doc)
        {
            var slash = folder.LastIndexOf('/');
            var reader = new Reader(folder, pictures);
            var root = GameObject.CreateTemplate(folder[(slash + 1)..], scene);
            reader.Fill(root, doc.RootElement, "root", isRoot: true);
            return root;
        }
    }

    private sealed class Reader(string folder, Func<string, Sprite?> pictures)
    {
        private int _nodes;

        public void Fill(GameObject o, JsonElement node, string where, bool isRoot)
        {
            if (node.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"{where}: a node must be a JSON object");
            }
            if (++_nodes > MaxNodes)
            {
                throw new InvalidDataException($"more than {MaxNodes} nodes");
            }
            if (node.TryGetProperty("name", out var name))
            {
                o.Name = Name(name, where);
            }
            else if (!isRoot)
            {
                throw new InvalidDataException($"{where}: a child node needs a \"name\"");
            }
            var t = o.Transform;
            if (node.TryGetProperty("position", out var position))
            {
                var p = Vector(position, where + ".position", 0f);
                t.LocalPosition = p;
            }
            if (node.TryGetProperty("scale", out var scale))
            {
                t.LocalScale = Vector(scale, where + ".scale", 1f);
            }
            if (node.TryGetProperty("rotation", out var rotation))
            {
                t.LocalRotationZ = Number(rotation, where + ".rotation");
            }
            if (node.TryGetProperty("sprite", out var sprite))
            {
                AddSprite(o, sprite, where + ".sprite");
            }
            if (node.TryGetProperty("children", out var children))
            {
                if (children.ValueKind != JsonValueKind.Array)
                {
                    throw new InvalidDataException($"{where}.children: expected an array of nodes");
                }
                var i = 0;
                foreach (var child in children.EnumerateArray())
                {
                    var path = $"{where}.children[{i++}]";
                    Fill(new GameObject("?", o), child, path, isRoot: false);
                }
            }
            if (node.TryGetProperty("active", out var active))
            {
                o.SetActive(Bool(active, where + ".active"));
            }
        }

        private void AddSprite(GameObject o, JsonElement sprite, string where)
        {
            if (sprite.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"{where}: expected an object");
            }
            var renderer = o.AddComponent<SpriteRenderer>();
            if (sprite.TryGetProperty("order", out var order))
            {
                renderer.SortingOrder = order.ValueKind == JsonValueKind.Number && order.TryGetInt32(out var n)
                    ? n
                    : throw new InvalidDataException($"{where}.order: expected a whole number");
            }
            if (sprite.TryGetProperty("color", out var color))
            {
                renderer.Color = color.ValueKind == JsonValueKind.String && Color.TryParseHex(color.GetString(), out var c)
                    ? c
                    : throw new InvalidDataException($"{where}.color: expected \"#rrggbb\" or \"#rrggbbaa\"");
            }
            if (sprite.TryGetProperty("enabled", out var enabled))
            {
                renderer.Enabled = Bool(enabled, where + ".enabled");
            }
            Vector2? pivot = null;
            if (sprite.TryGetProperty("pivot", out var pivotValue))
            {
                var p = Vector(pivotValue, where + ".pivot", 0f);
                pivot = new Vector2(p.X, p.Y);
            }
            if (!sprite.TryGetProperty("picture", out var picture))
            {
                return;
            }
            var pictureName = picture.ValueKind == JsonValueKind.String ? picture.GetString() : null;
            if (!ResourceStore.IsSafeName(pictureName))
            {
                throw new InvalidDataException($"{where}.picture: expected a relative picture name inside the template's folder");
            }
            if (pictures(folder + "/" + pictureName) is { } loaded)
            {
                renderer.Sprite = pivot is { } pv ? new Sprite(loaded.Texture, loaded.Name, loaded.Rect, pv, loaded.PixelsPerUnit) : loaded;
            }
        }

        private static string Name(JsonElement name, string where)
        {
            var text = name.ValueKind == JsonValueKind.String ? name.GetString() : null;
            if (string.IsNullOrEmpty(text) || text.Contains('/') || text.Any(char.IsControl))
            {
                throw new InvalidDataException($"{where}.name: expected a non-empty name without \"/\"");
            }
            return text;
        }

        private static float Number(JsonElement value, string where) =>
            value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f)
                ? f
                : throw new InvalidDataException($"{where}: expected a number");

        private static bool Bool(JsonElement value, string where) => value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new InvalidDataException($"{where}: expected true or false"),
        };

        private static Vector3 Vector(JsonElement value, string where, float defaultZ)
        {
            var n = value.ValueKind == JsonValueKind.Array ? value.GetArrayLength() : 0;
            if (n is not (2 or 3))
            {
                throw new InvalidDataException($"{where}: expected an array of 2 or 3 numbers");
            }
            var x = Number(value[0], where);
            var y = Number(value[1], where);
            return new Vector3(x, y, n == 3 ? Number(value[2], where) : defaultZ);
        }
    }
}
