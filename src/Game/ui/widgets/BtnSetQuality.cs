namespace Halvereth.Game;

/// <summary>Switches the graphics to another level of quality.</summary>
public sealed class BtnSetQuality(GraphicsQuality qualityLevel) : Component
{
    protected override void OnClick() => Scene.Quality = qualityLevel;
}
