namespace Halvereth.Game;

/// <summary>
/// The click of every button, and of any other node that takes clicks. It looks for the game's sound when clicked, so a
/// kit part may be built before the game is.
/// </summary>
public sealed class CtlAudioDelegate : Component
{
    public void click() => Node.FindAbove<CtlAudio>()?.click();

    protected override void OnClick() => click();
}

/// <summary>Switches all sound off and on. Its face shows what a click will do.</summary>
public sealed class BtnMute(Image image, Label caption) : GameComponent
{
    AudioMixer mixer => Scene.Host.Audio;
    bool isMuted => mixer.Volume == 0;

    /// <summary>The object that carries the sound; in our scene, "Root".</summary>
    public Node backCam => root;
    public CtlAudio ctlAudio => u.ctlAudio;

    protected override void OnShown() => showState();

    protected override void OnClick()
    {
        var mute = !isMuted;
        i.platform.Preferences.Set("Mute", mute ? 1 : 0);
        mixer.Volume = mute ? 0 : 1;
        mixer.Paused = mute;
        showState();
        i.analysisEvent(mute ? "MuteClick" : "UnmuteClick", "", "", 1);
    }

    void showState()
    {
        image.Sprite = u.getSprite(isMuted ? "musicOn" : "musicOff");
        caption.Text = LngManager.getText(isMuted ? "BtnUnmute" : "BtnMute");
    }
}
