namespace Halvereth.Game;

/// <summary>A debugging button that logs what the machine-translation service makes of a sentence.</summary>
public sealed class Translator : GameComponent
{
    protected override void OnClick()
    {
        // The service answers at once where it can, which stands for the fetch that waits for its answer.
        string? atOnce = null;
        i.platform.Translator.Translate("what is this", "zh-CHS", text => atOnce = text);
        xDebug.Log(atOnce ?? "");
        i.platform.Translator.Translate("what is this", "zh-CHS", text => xDebug.Log(text));
    }
}
