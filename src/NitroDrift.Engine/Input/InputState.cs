/*
 * Holds one world's input between frames: Input.Update refreshes it from Backend, and Input's
 * static properties read it back.
 */
namespace NitroDrift.Engine;

/// <summary>What one world reads from its input backend, read through <see cref="Input"/>.</summary>
internal sealed class InputState
{
    /// <summary>
    /// Input indexes these arrays by the enum's numeric value, so values must run from 0 without
    /// gaps.
    /// </summary>
    public readonly PressLatch[] Keys;
    public readonly PressLatch[] Buttons;
    public readonly bool[] KeyUsed;
    public readonly bool[] ButtonUsed;
    /// <summary>
    /// Not readonly: PressLatch is a mutable struct, and Update would change only a copy.
    /// </summary>
    public PressLatch Pointer;
    public bool FocusNow = true, FocusBefore = true;
    public string? Gamepad;
    public IInputBackend Backend = new SimulatedInput();
    public BindingTable Bindings = new(NavigationActions.Defaults());
    public InputDevice DeviceInHand = InputDevice.Keyboard;
    public System.Numerics.Vector2 PointerPosition;
    public string TypedText = "";
    public float ScrollWheel;

    public InputState(int keyCount, int buttonCount)
    {
        Keys = new PressLatch[keyCount];
        Buttons = new PressLatch[buttonCount];
        KeyUsed = new bool[keyCount];
        ButtonUsed = new bool[buttonCount];
    }
}
