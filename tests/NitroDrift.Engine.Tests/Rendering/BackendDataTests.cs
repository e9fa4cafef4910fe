/*
 * Tests renderer choices that are plain calculations and need no window: whether radial blur
 * applies, the down-sampled image size, whether a mesh is fit for upload, the fog range and the
 * sky's horizon colour. The fog and sky tests write to the static RenderSettings and then read the
 * result back through SceneDrawer and SkyDrawer, so the settings must be in place before each
 * call.
 */
using System.Numerics;
using NitroDrift.Engine.Raylib.PostEffects;
using NitroDrift.Engine.Raylib.Rendering;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>The decisions the renderer makes before it touches the GPU.</summary>
public class BackendDataTests
{
    public BackendDataTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void RadialBlurStartsWithTheRaceSettingsAndItsShader()
    {
        var blur = new SceneObject("Cam").AddComponent<RadialBlur>();
        Assert.Equal((1f, 0.5f, 2, new Vector2(0.5f, 0.5f)), (blur.BlurFactor, blur.LerpFactor, blur.DownSampleFactor, blur.BlurCenter));
        Assert.True(RadialBlurEffect.Applies(blur));

        blur.Material = null;
        Assert.False(RadialBlurEffect.Applies(blur));   // passes the image through unchanged
        blur.Material = new Material("Other") { Shader = "Something/Else" };
        Assert.False(RadialBlurEffect.Applies(blur));
    }

    /// <summary>
    /// The factor is a shift count: 1280 &gt;&gt; 2 is 320 and 720 &gt;&gt; 2 is 180, while 3
    /// &gt;&gt; 2 is 0 and must be raised to 1. C# uses just the low five bits of an int shift
    /// count, so a bare 1280 &gt;&gt; 40 would act as &gt;&gt; 8 and give 5 instead of the expected
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1280, 720, 320, 180)]
    [InlineData(0, 1280, 720, 1280, 720)]
    [InlineData(2, 3, 2, 1, 1)]      // never a zero-sized image
    [InlineData(40, 1280, 720, 1, 1)]
    public void DownSampledSizeShiftsBothSides(int factor, int w, int h, int ew, int eh)
    {
        var blur = new SceneObject("Cam").AddComponent<RadialBlur>();
        blur.DownSampleFactor = factor;
        Assert.Equal((ew, eh), blur.DownSampledSize(w, h));
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2, so 3 is the first one out of range. Four
    /// indices leave one over after the first triangle.
    /// </summary>
    public static TheoryData<string, Mesh, bool> Meshes => new()
    {
        { "box", MeshPrimitives.Box(Vector3.One), true },
        { "empty", new Mesh(), false },
        { "index out of range", new Mesh { Vertices = new Vector3[3], Indices = new[] { 0, 1, 3 } }, false },
        { "negative index", new Mesh { Vertices = new Vector3[3], Indices = new[] { 0, -1, 2 } }, false },
        { "partial triangle", new Mesh { Vertices = new Vector3[3], Indices = new[] { 0, 1, 2, 0 } }, false },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void BrokenMeshesAreRefusedBeforeUpload(string name, Mesh mesh, bool usable)
    {
        Assert.True(usable == MeshUploader.IsUsable(mesh, out var problem), name + ": " + problem);
    }

    [Theory]
    [InlineData(true, 10f, 50f, 10f, 50f)]
    [InlineData(false, 10f, 50f, 1f, 0f)]
    [InlineData(true, 50f, 50f, 1f, 0f)]   // an empty range would divide by zero in the shader
    public void FogRangeSwitchesOffWhenDisabledOrEmpty(bool on, float start, float end, float x, float y)
    {
        RenderSettings.FogEnabled = on;
        RenderSettings.FogStart = start;
        RenderSettings.FogEnd = end;
        Assert.Equal(new Vector2(x, y), SceneDrawer.FogRange());
    }

    [Fact]
    public void SkyHorizonIsTheFogColourWhileFogIsOn()
    {
        // The two colours differ so that each check can tell which one was returned. Nothing here
        // turns fog on, so the first check relies on it being on when the test starts.
        RenderSettings.FogColor = new Color(0.9f, 0.6f, 0.3f);
        RenderSettings.SkyHorizonColor = new Color(0.1f, 0.2f, 0.3f);
        Assert.Equal(RenderSettings.FogColor, SkyDrawer.HorizonColor());
        RenderSettings.FogEnabled = false;
        Assert.Equal(RenderSettings.SkyHorizonColor, SkyDrawer.HorizonColor());
    }
}
