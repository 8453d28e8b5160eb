namespace Halvereth.Game;

/// <summary>The page on which the player chooses a language. It takes effect at the next start.</summary>
public sealed partial class CtlChangeLng : Controller
{
    public string choosenLng { get; private set; } = "";

    public void selectLng(string targetLng) => choosenLng = targetLng;

    public void confirmChangeLng()
    {
        if (choosenLng == "")
            return;
        i.d.playerInfo.SetField("preferLng", choosenLng);
        i.syncLocalDB();
        u.toastSuccess("LngChanged");
    }

    protected override void OnShown()
    {
        if (u.getPlayerNation() == "CN")
            traditionalCN.flag.Sprite = u.getSprite("CN");
    }
}

/// <summary>The button of one language, marked while it is the page's choice.</summary>
public sealed partial class BtnChooseLng(CtlChangeLng ctlChangeLng, string targetLng, string ownName, string country)
    : Controller
{
    public void selectLng() => ctlChangeLng.selectLng(targetLng);

    protected override void OnClick() => selectLng();

    protected override void OnFrame(float dt) => showChosen(ctlChangeLng.choosenLng == targetLng);
}
