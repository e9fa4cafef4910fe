namespace NitroDrift.Engine;

/// <summary>The overlay for the frame being drawn.</summary>
public static class ImmediateGui
{
    private static readonly List<(float X, float Y, float W, float H)> claimed = new();

    public static IImmediateGui Current { get; internal set; } = new HeadlessImmediateGui();

    /// <summary>
    /// Set while a dialog above everything is open (the host's video or quit question): the
    /// overlay then draws nothing and takes no click, so no ad sits over the dialog.
    /// </summary>
    public static bool Held { get; set; }

    /// <summary>
    /// Marks an overlay area (reference units from the top-left) the pointer must not reach the
    /// canvases through, so a click on an ad's button never also presses the menu under it.
    /// Overlays call it for what they draw; it holds until the next overlay pass.
    /// </summary>
    public static void Claim(float x, float y, float width, float height) => claimed.Add((x, y, width, height));

    /// <summary>True when the last overlay pass drew a claimed area under this reference point (top-left origin).</summary>
    public static bool ClaimsPointer(System.Numerics.Vector2 reference)
    {
        foreach (var (x, y, w, h) in claimed)
            if (reference.X >= x && reference.X <= x + w && reference.Y >= y && reference.Y <= y + h) return true;
        return false;
    }

    internal static void BeginPass() => claimed.Clear();

    internal static void Reset()
    {
        claimed.Clear();
        Held = false;
    }
}
