namespace Halvereth.Engine;

/// <summary>Gives the text back, since nothing but traffic to the game's server may leave the machine.</summary>
public sealed class EchoTranslator : ITranslator
{
    public void Translate(string text, string targetLanguage, Action<string> answer) => answer(text);
}
