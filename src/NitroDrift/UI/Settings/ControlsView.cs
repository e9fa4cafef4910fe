using NitroDrift.Content.Controls;
using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.UI.Settings;

/// <summary>
/// The controls page of the settings: every action with its two keys and two gamepad buttons.
/// Pressing a cell waits for the key (or button) to put there; one another action of the same
/// kind holds swaps over, and the line under the table says so. Esc or a click on the cell again
/// stops waiting. Every change is saved at once; "reset to defaults" brings the defaults back.
/// </summary>
public sealed class ControlsView : PanelBase<ControlsView>
{
    public static string Waiting => GameTexts.PressNew;

    /// <summary>One cell of the table: an action's key or button slot.</summary>
    public sealed record Cell(string Action, bool Gamepad, int Slot, Button Button, Text Text);

    public Button? btnClose, btnReset;
    public Text? txtStatus;
    public List<Cell> Cells { get; } = new();

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private ControlBindings? bindings;
    private Selectable? opener;
    private Cell? waiting;

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;
    public Cell? WaitingCell => waiting;

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnClose, Close);
        RegisterBtn(btnReset, ResetToDefaults);
        foreach (var cell in Cells) cell.Button.OnClick.AddListener(() => Press(cell));
        if (Cells.Count > 0) SetDefaultFocus(Cells[0].Button);
    }

    protected override void OnBack() => Close();

    /// <summary>Opens the page on the player's controls; closing gives the focus back to <paramref name="from"/>.</summary>
    public void Open(ControlBindings controls, Selectable? from)
    {
        bindings = controls;
        opener = from;
        waiting = null;
        Say("");
        UIRoot?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        StopWaiting();
        UIRoot?.SetActive(false);
        if (opener != null) UiNavigation.Focus(opener);
    }

    public void ResetToDefaults()
    {
        StopWaiting();
        bindings?.ResetToDefaults();
        Refresh();
        Say(GameTexts.ControlsReset);
    }

    private void Press(Cell cell)
    {
        if (waiting == cell) { StopWaiting(); Refresh(); Say(""); return; }
        waiting = cell;
        Scope.KeysToScreen = true;
        Refresh();
        Say((cell.Gamepad ? GameTexts.PressButtonFor : GameTexts.PressKeyFor).Format(Label(cell.Action)));
    }

    protected override void OnFrame()
    {
        if (waiting is not { } cell || bindings == null) return;
        if (EngineInput.GetKeyDown(Key.Escape) || EngineInput.PointerPressed && UiEventSystem.Pressed != cell.Button.SceneObject)
        {
            StopWaiting();
            Refresh();
            Say("");
            return;
        }
        string? from = null;
        string? bound = null;
        if (cell.Gamepad)
        {
            foreach (var b in AllButtons)
                if (EngineInput.GetButtonDown(b)) { from = bindings.Table.SetButton(cell.Action, cell.Slot, b); bound = ControlNames.Of(b); break; }
        }
        else
        {
            foreach (var k in AllKeys)
                if (EngineInput.GetKeyDown(k)) { from = bindings.Table.SetKey(cell.Action, cell.Slot, k); bound = ControlNames.Of(k); break; }
        }
        if (bound == null) return;
        StopWaiting();
        Refresh();
        Say(from == null ? GameTexts.BoundTo.Format(Label(cell.Action), bound) : GameTexts.MovedFrom.Format(bound, Label(from), Label(cell.Action)));
    }

    private FocusScope Scope => FocusScope.Of(UIRoot!);

    private void StopWaiting()
    {
        waiting = null;
        if (UIRoot != null) Scope.KeysToScreen = false;
    }

    private void Refresh()
    {
        if (bindings == null) return;
        foreach (var cell in Cells)
        {
            var a = bindings.Table[cell.Action];
            cell.Text.Value = cell == waiting ? Waiting
                : cell.Gamepad ? (a.Buttons[cell.Slot] is { } b ? ControlNames.Of(b) : ControlNames.Unbound)
                : ControlNames.Of(a.Keys[cell.Slot]);
        }
    }

    private void Say(string line) { if (txtStatus != null) txtStatus.Value = line; }

    private static string Label(string action) =>
        ControlActions.Listed.FirstOrDefault(l => l.Action == action).Label?.ToString() ?? action;
}
