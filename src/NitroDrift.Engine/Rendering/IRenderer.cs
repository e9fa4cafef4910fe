namespace NitroDrift.Engine;

/// <summary>Draws one frame: 3D from <see cref="Camera.Main"/>, post effects, UI, the immediate overlay.</summary>
public interface IRenderer
{
    /// <summary>Draws the live scenes. Implementations call <see cref="GameEngine.RunImmediateGui"/> for the overlay.</summary>
    void Render();
}
