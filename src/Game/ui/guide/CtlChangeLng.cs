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
        i.d.writeToEncryptedFile("playerInfo");
        u.toast(LngManager.getText("LngChanged"), "green");
    }

    protected override void OnShown()
    {
        setBtn.Find<Label>()!.Text = LngManager.getText("Set");
        if (u.getPlayerNation() == "CN")
            traditionalCNImage.Sprite = u.getSprite("CN");
    }
}

/// <summary>The button of one language, marked while it is the page's choice.</summary>
public sealed partial class BtnChooseLng(CtlChangeLng chooser, string language, string ownName, string country)
    : Controller
{
    /// <summary>A green tint of the background marks the chosen language.</summary>
    public static readonly Color ChosenTint = new(0.6f, 1, 0.65f);

    public readonly string targetLng = language;
    public readonly CtlChangeLng ctlChangeLng = chooser;
    public Node changeLngUI => ctlChangeLng.Node;

    public void selectLng() => ctlChangeLng.selectLng(targetLng);

    protected override void OnClick() => selectLng();

    protected override void OnFrame(float dt) =>
        bgImage.Tint = ctlChangeLng.choosenLng == targetLng ? ChosenTint : Color.White;
}
