/*
 * Runs each look-changing setter twice on one material and watches Version: the first run must
 * raise it, the second must leave it alone.
 */
namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>The renderer keeps a still picture while a material's version stands; every look change must move it.</summary>
public class MaterialVersionTests
{
    [Fact]
    public void EveryChangeOfLookCountsAndSettingTheSameValueDoesNot()
    {
        var m = new Material("Paint");
        // Created once outside the list, so the second run assigns the same texture object rather
        // than a new one.
        var texture = new Texture2D(2, 2);
        // Each value must differ from what the material holds at that point, or the first run
        // would count as no change.
        var changes = new (string What, Action Change)[]
        {
            ("colour", () => m.Color = new Color(1, 0, 0)),
            ("named colour", () => m.SetColor("_RimColor", Color.White)),
            ("gloss", () => m.Glossiness = 0.9f),
            ("clearcoat", () => m.Clearcoat = 0.5f),
            ("emission", () => m.Emission = Color.White),
            ("unlit", () => m.Unlit = true),
            ("transparent", () => m.Transparent = true),
            ("double-sided", () => m.DoubleSided = true),
            ("shader", () => m.Shader = "Blur"),
            ("texture", () => m.MainTexture = texture),
        };
        foreach (var (what, change) in changes)
        {
            // Read afresh for each entry, because the changes pile up on the same material.
            int before = m.Version;
            change();
            Assert.True(m.Version > before, $"{what} did not count");
            int after = m.Version;
            change();
            Assert.True(m.Version == after, $"{what} set again counted");
        }
    }
}
