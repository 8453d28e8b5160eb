namespace Halvereth.Game;

/// <summary>The player's database and account.</summary>
public sealed partial class Database
{
    public XSONObject db = XSONObject.obj;
    public string uuid = "";
    public string username = "";
    public string password = "";
    public long serverTime;
    public float timer;

    public XSONObject playerInfo => db.At(nameof(playerInfo));
    public XSONObject interact => db.At(nameof(interact));
    public XSONObject units => db.At(nameof(units));
    public XSONObject bet => db.At(nameof(bet));
    public XSONObject scrolls => db.At(nameof(scrolls));
    public XSONObject brotherhood => db.At(nameof(brotherhood));
    public XSONObject campaigns => db.At(nameof(campaigns));
    public XSONObject tasks => db.At(nameof(tasks));
    public XSONObject strategies => db.At(nameof(strategies));
    public XSONObject citiesCache => db.At(nameof(citiesCache));
    public XSONObject intel => db.At(nameof(intel));
    public XSONObject compoundScrolls => db.At(nameof(compoundScrolls));
    public XSONObject missions => db.At(nameof(missions));
    public XSONObject gameSettings => db.At(nameof(gameSettings));
    public XSONObject buildings => db.At(nameof(buildings));
    public XSONObject councils => db.At(nameof(councils));
    public XSONObject battles => db.At(nameof(battles));
    public XSONObject items => db.At(nameof(items));
    public XSONObject buff => db.At(nameof(buff));
    public XSONObject civilizations => db.At(nameof(civilizations));
    public XSONObject Strategies => db.At(nameof(Strategies));
    public XSONObject CompoundScrolls => db.At(nameof(CompoundScrolls));
    public XSONObject Civilizations => db.At(nameof(Civilizations));
    public XSONObject Tasks => db.At(nameof(Tasks));
    public XSONObject Units => db.At(nameof(Units));
    public XSONObject Campaigns => db.At(nameof(Campaigns));
    public XSONObject Scrolls => db.At(nameof(Scrolls));
    public XSONObject Buildings => db.At(nameof(Buildings));
}
