/*
 * Loops a picture on the fixed step through filling, fading and a reset to opaque and empty. It
 * begins in the reset phase, so the first step only prepares the picture.
 */
namespace Halvereth.Game;

/// <summary>Fills the picture of its node, fades it out, and begins again.</summary>
public sealed class ImageVeticalAnim : Component
{
    const int Filling = 1;
    const int Fading = 2;
    const int Resetting = 3;

    // For each fixed step.
    public float fillSpeed = 0.03f;
    public float transSpeed = 0.03f;

    public int phase = Resetting;
    public Graphic? image;

    protected override void OnCreated() => findImage();

    protected override void OnShown() => findImage();

    protected override void OnFixedStep(float dt)
    {
        if (image == null)
            return;
        if (phase == Filling)
        {
            if (image.Fill < 1)
            {
                // At 0.03 a step, 34 steps take the fill from 0 past 1; the step after that falls
                // through and begins the fade.
                image.Fill += fillSpeed;
                return;
            }
            phase = Fading;
        }
        if (phase == Fading)
        {
            if (image.Opacity > 0)
            {
                image.Opacity -= transSpeed;
                return;
            }
            phase = Resetting;
        }
        (image.Opacity, image.Fill, phase) = (1, 0, Filling);
    }

    void findImage()
    {
        // Phase and opacity are left as they were.
        image = Node.Get<Graphic>();
        image.Fill = 0;
    }
}
