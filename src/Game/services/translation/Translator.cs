namespace Halvereth.Game;

/// <summary>A debugging button that logs what the machine-translation service makes of a sentence.</summary>
public sealed class Translator : GameComponent
{
    protected override void OnClick() =>
        i.platform.Translator.Translate("what is this", "zh-CHS", text => xDebug.Log(text));
}
