namespace Halvereth.Game;

/// <summary>Switches the graphics to another level of quality, for later runs too. On a tab, it marks the level in use.</summary>
public sealed class BtnSetQuality(GraphicsQuality qualityLevel) : GameComponent
{
    public const string FastPreference = "FastGraphics";

    protected override void OnClick()
    {
        Scene.Quality = qualityLevel;
        i.platform.Preferences.Set(FastPreference, qualityLevel == GraphicsQuality.Fast ? 1 : 0);
    }

    protected override void OnFrame(float dt) => (Node as Tab)?.Selected = Scene.Quality == qualityLevel;
}
