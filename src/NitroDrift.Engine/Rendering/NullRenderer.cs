namespace NitroDrift.Engine;

/// <summary>Headless: nothing is drawn, but the immediate-mode hooks still run.</summary>
public sealed class NullRenderer : IRenderer
{
    public void Render() => GameEngine.RunImmediateGui();
}
