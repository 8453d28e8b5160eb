namespace Halvereth.Game;

/// <summary>Fills the picture of its node, fades it out, and begins again.</summary>
public sealed class ImageVeticalAnim : Component
{
    // For each fixed step.
    public float fillSpeed = 0.03f;
    public float transSpeed = 0.03f;

    bool needsReset = true;

    Graphic image => Node.Get<Graphic>();

    protected override void OnShown() => image.Fill = 0;

    protected override void OnFixedStep(float dt)
    {
        if (needsReset || image.Opacity <= 0)
            (image.Opacity, image.Fill, needsReset) = (1, 0, false);
        else if (image.Fill < 1)
            image.Fill += fillSpeed;
        else
            image.Opacity -= transSpeed;
    }
}
