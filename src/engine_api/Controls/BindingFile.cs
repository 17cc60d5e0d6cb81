using System.Text.Json;
using System.Text.Json.Nodes;
using Buildtown.Engine.Storage;

namespace Buildtown.Engine.Controls;

/// <summary>
/// A player's own bindings, kept as JSON in <see cref="FileName"/> in the data directory:
/// <c>{"axes": {"NAME": {"negative": ["A"], "positive": ["D"], "stick": "LeftStickX", "invertStick": false,
/// "negativeButtons": [], "positiveButtons": [], "onlyWithOnScreenControl": true}}, "keys": {"NAME": {"keys":
/// ["Escape"], "buttons": ["Back"]}}}</c>. Each entry replaces the properties it names of the default entry of
/// the same name. A file that cannot be read, or an entry with an unknown key, is logged and skipped: a bad file
/// never stops the game.
/// </summary>
public static class BindingFile
{
    /// <summary>The name of the bindings file in the data directory.</summary>
    public const string FileName = "bindings.json";

    private const int MaximumFileBytes = 1 << 20;

    /// <summary>The defaults overridden by the player's file at <paramref name="path"/>, if there is one.</summary>
    public static BindingTable Load(string path, BindingTable defaults)
    {
        var table = defaults.Copy();
        if (!File.Exists(path)) return table;
        JsonNode? root;
        try
        {
            var text = CappedTextFile.Read(path, MaximumFileBytes, out var problem);
            if (text == null)
            {
                Log.Warning($"bindings file {path} {problem}; default bindings kept");
                return table;
            }
            // A property named twice is a fault of the file, found here rather than when the entries are read.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
                AllowDuplicateProperties = false,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"bindings file {path} could not be read ({e.Message}); default bindings kept");
            return table;
        }
        if (root is not JsonObject document)
        {
            Log.Warning($"bindings file {path} holds no object; default bindings kept");
            return table;
        }
        ApplyEntries(document["axes"], path, (name, entry) => table.Set(ReadAxis(name, entry, table.FindAxis(name))));
        ApplyEntries(document["keys"], path, (name, entry) => table.Set(ReadKey(name, entry, table.FindKey(name))));
        return table;
    }

    /// <summary>Writes every binding of <paramref name="table"/> to <paramref name="path"/>.</summary>
    public static void Save(string path, BindingTable table)
    {
        var axes = new JsonObject();
        foreach (var axis in table.Axes.Values.OrderBy(a => a.Name, StringComparer.Ordinal))
        {
            var entry = new JsonObject
            {
                ["negative"] = Names(axis.NegativeKeys),
                ["positive"] = Names(axis.PositiveKeys),
                ["negativeButtons"] = Names(axis.NegativeButtons),
                ["positiveButtons"] = Names(axis.PositiveButtons),
                ["invertStick"] = axis.InvertStick,
                ["onlyWithOnScreenControl"] = axis.OnlyWithOnScreenControl,
            };
            if (axis.Stick.HasValue) entry["stick"] = axis.Stick.Value.ToString();
            axes[axis.Name] = entry;
        }
        var keys = new JsonObject();
        foreach (var key in table.Keys.Values.OrderBy(k => k.Name, StringComparer.Ordinal))
            keys[key.Name] = new JsonObject { ["keys"] = Names(key.Keys), ["buttons"] = Names(key.Buttons) };
        var document = new JsonObject { ["axes"] = axes, ["keys"] = keys };
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static void ApplyEntries(JsonNode? section, string path, Action<string, JsonObject> apply)
    {
        if (section is not JsonObject entries) return;
        foreach (var (name, node) in entries)
        {
            try
            {
                if (node is not JsonObject entry) throw new FormatException("the entry is not an object");
                apply(name, entry);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or JsonException)
            {
                Log.Warning($"bindings file {path}: entry '{name}' skipped ({e.Message})");
            }
        }
    }

    private static AxisBinding ReadAxis(string name, JsonObject entry, AxisBinding? fallback)
    {
        var binding = fallback ?? new AxisBinding { Name = name };
        return binding with
        {
            NegativeKeys = ReadList<Key>(entry["negative"]) ?? binding.NegativeKeys,
            PositiveKeys = ReadList<Key>(entry["positive"]) ?? binding.PositiveKeys,
            NegativeButtons = ReadList<GamepadButton>(entry["negativeButtons"]) ?? binding.NegativeButtons,
            PositiveButtons = ReadList<GamepadButton>(entry["positiveButtons"]) ?? binding.PositiveButtons,
            Stick = entry.ContainsKey("stick") ? ReadOptional<GamepadAxis>(entry["stick"]) : binding.Stick,
            InvertStick = entry["invertStick"]?.GetValue<bool>() ?? binding.InvertStick,
            OnlyWithOnScreenControl = entry["onlyWithOnScreenControl"]?.GetValue<bool>() ?? binding.OnlyWithOnScreenControl,
        };
    }

    private static KeyBinding ReadKey(string name, JsonObject entry, KeyBinding? fallback)
    {
        var binding = fallback ?? new KeyBinding { Name = name };
        return binding with
        {
            Keys = ReadList<Key>(entry["keys"]) ?? binding.Keys,
            Buttons = ReadList<GamepadButton>(entry["buttons"]) ?? binding.Buttons,
        };
    }

    private static T[]? ReadList<T>(JsonNode? node) where T : struct, Enum
    {
        if (node == null) return null;
        if (node is not JsonArray array) throw new FormatException("a list of names is expected");
        return array.Select(item => Parse<T>(item?.GetValue<string>())).ToArray();
    }

    private static T? ReadOptional<T>(JsonNode? node) where T : struct, Enum =>
        node == null ? null : Parse<T>(node.GetValue<string>());

    private static T Parse<T>(string? text) where T : struct, Enum
    {
        // Numbers are refused: only the names of the enumeration are valid in the file.
        if (text != null && char.IsAsciiLetter(text.FirstOrDefault()) && Enum.TryParse<T>(text, ignoreCase: true, out var value) &&
            Enum.IsDefined(value))
            return value;
        throw new FormatException($"unknown {typeof(T).Name} '{text}'");
    }

    private static JsonArray Names<T>(IEnumerable<T> values) where T : struct, Enum =>
        new(values.Select(v => (JsonNode)JsonValue.Create(v.ToString())!).ToArray());
}
