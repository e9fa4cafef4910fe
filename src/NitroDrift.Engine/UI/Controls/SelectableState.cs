namespace NitroDrift.Engine;

/// <summary>How a control looks this frame.</summary>
public enum SelectableState { Normal, Highlighted, Pressed, Disabled }
