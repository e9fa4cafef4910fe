using System.Text.Json;
using NitroDrift.Content.Controls;
using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// The player's controls: the default table with the player's rebinds on top, saved at once on
/// every change. A saved entry that cannot be used (a key this game does not know, two actions on
/// one key) is dropped with one log line and that action keeps its default.
/// </summary>
public sealed class ControlBindings
{
    public const string SaveKey = "STR_CONTROLS";

    public BindingTable Table { get; }

    public ControlBindings()
    {
        Table = DefaultControls.Table();
        Load();
        Table.Changed += Save;
    }

    /// <summary>Every action back to its default keys and buttons (saved at once).</summary>
    public void ResetToDefaults() => Table.CopyFrom(DefaultControls.Table());

    private sealed record Saved(string?[] Keys, string?[] Buttons);

    private void Save()
    {
        var all = Table.Actions.ToDictionary(a => a.Action, a => new Saved(
            a.Keys.Select(k => k == Key.None ? null : k.ToString()).ToArray(),
            a.Buttons.Select(b => b?.ToString()).ToArray()));
        TypedPrefs.SetString(SaveKey, JsonSerializer.Serialize(all));
        TypedPrefs.Flush();
    }

    private void Load()
    {
        if (!TypedPrefs.HasKey(SaveKey)) return;
        Dictionary<string, Saved>? saved;
        try { saved = JsonSerializer.Deserialize<Dictionary<string, Saved>>(TypedPrefs.GetString(SaveKey, "")); }
        catch (JsonException) { saved = null; }
        if (saved == null)
        {
            Log.Warning($"Saved controls ({SaveKey}) could not be read; the default controls are used");
            return;
        }
        foreach (var (action, entry) in saved)
        {
            if (Table.Find(action) is not { } binding) continue;   // an action this version no longer has
            if (!TryRead(entry, out var keys, out var buttons))
            {
                Log.Warning($"Saved controls for {action} name a key or button this game does not know; its defaults are used");
                continue;
            }
            keys.CopyTo(binding.Keys, 0);
            buttons.CopyTo(binding.Buttons, 0);
        }
        // checked once all are in: a swap saved two actions that only fit together
        var clashing = Table.Actions.Where(Clashes).ToList();
        if (clashing.Count == 0) return;
        Log.Warning($"Saved controls share a key or button ({string.Join(", ", clashing.Select(a => a.Action))}); their defaults are used");
        var defaults = DefaultControls.Table();
        foreach (var a in clashing)
        {
            defaults[a.Action].Keys.CopyTo(a.Keys, 0);
            defaults[a.Action].Buttons.CopyTo(a.Buttons, 0);
        }
        if (Table.Actions.Any(Clashes)) Table.CopyFrom(defaults);
    }

    private static bool TryRead(Saved entry, out Key[] keys, out GamepadButton?[] buttons)
    {
        keys = new Key[ActionBinding.Slots];
        buttons = new GamepadButton?[ActionBinding.Slots];
        if (entry.Keys is not { Length: ActionBinding.Slots } || entry.Buttons is not { Length: ActionBinding.Slots }) return false;
        for (int i = 0; i < ActionBinding.Slots; i++)
        {
            if (entry.Keys[i] is { } k) { if (!Enum.TryParse(k, out keys[i]) || !Enum.IsDefined(keys[i])) return false; }
            if (entry.Buttons[i] is { } b)
            {
                if (!Enum.TryParse(b, out GamepadButton button) || !Enum.IsDefined(button)) return false;
                buttons[i] = button;
            }
        }
        return true;
    }

    private bool Clashes(ActionBinding binding) => Table.Actions.Any(other => other != binding && other.Group == binding.Group &&
        (binding.Keys.Any(other.Has) || binding.Buttons.Any(b => b is { } button && other.Has(button))));
}
