namespace Halvereth.Game;

// Magic scrolls are never held: each use buys four hours of an effect for gems.
public sealed partial class DataEngine
{
    const int MagicGemCost = 100;

    /// <summary>Milliseconds that the effect still runs. The golden era shows none.</summary>
    public long getMagicCountdown(string scrollIndex)
    {
        int number = getNumberFromString(scrollIndex);
        if (MagicEffect.OfScroll(number) is not { } effect)
        {
            xDebug.LogError("unknown scrollid from getMagicCountdown");
            return 0;
        }
        return number == MagicEffect.GoldenEraNumber ? 0 : Math.Max(0, d.db.Num(effect.EndPath) - d.serverTime);
    }

    public static int getMagicGemCost(string scrollIndex) =>
        getNumberFromString(scrollIndex) < ScrollKind.FirstRegularScroll ? MagicGemCost : 0;

    public bool checkMagicGemCost(string scrollIndex) => d.playerInfo.Num("gem") >= getMagicGemCost(scrollIndex);

    /// <summary>Charges one use, whatever the level.</summary>
    public void magicAct(string scrollIndex, int scrollLv)
    {
        if (getMagicGemCost(scrollIndex) is > 0 and var price)
            decGem(price);
    }

    /// <summary>Battles read only a buff's <c>valid</c>, so it must be cleared when the time is up.</summary>
    public void endExpiredMagic()
    {
        foreach (XSONObject buff in MagicEffect.All.Select(effect => effect.Buff).OfType<string>().Select(d.buff.At))
        {
            if (buff.Num("valid") == 0 || buff.Num("until") > d.serverTime)
                continue;
            buff.SetField("valid", 0);
            sync.setBuff();
        }
    }

    XSONObject useMagicScroll(string scrollIndex)
    {
        MagicEffect effect = MagicEffect.All[getNumberFromString(scrollIndex) - 1];
        if (effect.Daytime is { } daytime && daytime != dayOrNight())
            return scrollAnswer(false, $"You can only use this scroll in the {(daytime ? "daytime" : "dark night")}");

        XSONObject end = d.db.At(effect.EndPath);
        bool running = end.n > d.serverTime;
        // From now once the end has passed: added to a past end, the 100 gems would buy hours that are already over.
        end.SetNumber(Math.Max(end.n, d.serverTime) + MagicEffect.Duration);
        if (effect.Buff != null)
        {
            d.buff.At(effect.Buff).SetField("valid", 1);
            // Marked: the server's battles read the effect from its own copy.
            sync.setBuff();
        }
        magicAct(scrollIndex, 1);
        return scrollAnswer(true, running ? effect.Extended : effect.Started);
    }
}
