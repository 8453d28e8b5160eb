namespace Halvereth.Game;

/// <summary>The registration form: name, password, invitation code, and a nation proposed from the device's place.</summary>
public sealed partial class CtlRegisterUI : Controller
{
    const int LongestName = 18;
    const int LongestPassword = 18;
    const float LocationAccuracyMetres = 1000;
    const int LocationWaitSeconds = 20;

    /// <summary>The form gives a guest's city a name and a password, instead of founding a new one.</summary>
    public bool isBind;

    readonly Dictionary<string, Node> nationItems = [];
    (string nation, int longitude, int latitude)? detected;
    bool nationLoaded;
    bool locationNoticed;
    bool locationSearching;

    public string username => userNameField.Text;
    public string password => passwordField.Text;
    public string invitationStr => invitationField.Text;

    /// <summary>A country code; empty until one is chosen or found.</summary>
    public string nation { get; private set; } = "";

    // Degrees times 100.
    public int longitude { get; private set; }
    public int latitude { get; private set; }

    ILocationService location => i.platform.Location;

    /// <summary>Looks for the device's place, or says once that it cannot.</summary>
    public void isLocationServiceEnabled()
    {
        if (location.IsSwitchedOn || !locationNoticed)
            getLocation();
        locationNoticed = true;
    }

    public void getLocation()
    {
        if (!location.IsSwitchedOn)
            u.toastFailure("EnableLocationHint");
        else if (!locationSearching)
            Scene.StartRoutine(findLocation());
    }

    /// <summary>Chooses a country by hand. The player then lives in its capital, unless the device is in it.</summary>
    public void setChosenNationIcon(string country)
    {
        setChosenNationIconByGPS(country);
        if (detected is { } device && device.nation == country)
            (longitude, latitude) = (device.longitude, device.latitude);
        else if (i.countryCapitalMap.Find(country) is { } capital)
        {
            var city = i.cityData.At(capital.str);
            (longitude, latitude) = (city.Int("lo"), city.Int("la"));
        }
        else
            xDebug.LogError($"无法找到 国家{country}的首都 ");
    }

    /// <summary>Chooses a country without moving the position.</summary>
    public void setChosenNationIconByGPS(string country)
    {
        nation = country;
        nationIcon.Sprite = u.getCountryIcon(country);
        nationName.Text = u.getCountryFullName(country);
    }

    public void setNationSliderPosition(string country)
    {
        if (nationItems.TryGetValue(country, out var item))
            nationList.View.Reveal(item);
    }

    /// <summary>Fills the list with every country, in the order of their names in the player's language.</summary>
    public void createNationView()
    {
        nationLoaded = true;
        var countries = u.countryArray.Items.Select(country => country.str);
        foreach (var country in countries.OrderBy(u.getCountryFullName, StringComparer.InvariantCulture))
            nationItems[country] = nationList.Content.Add(new CtlNationItem(this, country).Build());
    }

    protected override void OnCreated()
    {
        userNameField.EditEnded += _ => u.cutInput(userNameField, LongestName, "MaxUsername");
        passwordField.EditEnded += _ => u.cutInput(passwordField, LongestPassword, "MaxPwd");
    }

    protected override void OnShown()
    {
        userNameField.Focus();
        if (nation == "")
            nationName.Text = LngManager.getText("NationUnchosen");
    }

    protected override void OnFrame(float dt)
    {
        locationBtn.Interactable = i.fileLoaded && !locationSearching;
        locationWaiting.Shown = !locationBtn.Interactable;
        // The form can be opened before the map has loaded.
        if (nationLoaded || !i.fileLoaded)
            return;
        createNationView();
        isLocationServiceEnabled();
    }

    IEnumerable<Wait> findLocation()
    {
        if (detected == null)
        {
            locationSearching = true;
            location.Start(LocationAccuracyMetres, LocationAccuracyMetres);
            for (var waits = 0; waits < LocationWaitSeconds && location.Status == LocationStatus.Initializing; waits++)
                yield return Wait.Seconds(1);
            locationSearching = false;
            takeLocationFix();
            location.Stop();
        }
        if (detected is not { nation: var country })
            yield break;
        setChosenNationIcon(country);
        setNationSliderPosition(country);
    }

    void takeLocationFix()
    {
        if (location.Status == LocationStatus.Failed)
        {
            u.toastFailure("UnableLocationHint");
            return;
        }
        var east = (int)Math.Round(location.LastFix.Longitude * 100);
        var north = (int)Math.Round(location.LastFix.Latitude * 100);
        detected = (i.calcPlayerNation(east, north), east, north);
        u.toastSuccess("GotLocationHint");
    }
}

/// <summary>One country of the registration form's list.</summary>
public sealed partial class CtlNationItem(CtlRegisterUI form, string nation) : Controller
{
    protected override void OnClick() => form.setChosenNationIcon(nation);

    protected override void OnFrame(float dt) => showChosen(form.nation == nation);
}

/// <summary>Checks the registration form and sends it.</summary>
public sealed class BtnDoRegister(CtlRegisterUI form) : GameComponent
{
    const int ShortestName = 3;

    protected override void OnClick()
    {
        var username = u.censorInput(form.username);
        var password = u.censorInput(form.password);
        var refusal =
            username.Length < ShortestName ? "RegNameLeast"
            : password == "" ? "RegPwdNeed"
            : form.nation == "" ? "RegNationNeed"
            : form.password.Contains('"') ? "RegPwdIllegal"
            : null;
        if (refusal != null)
        {
            u.toastFailure(refusal);
            return;
        }
        u.waiting = true;
        var invitation = u.censorInput(form.invitationStr).Trim();
        if (form.isBind)
            i.bindAccount(username, password, invitation, form.nation, form.longitude, form.latitude);
        else
            i.register(username, password, invitation, form.nation, form.longitude, form.latitude);
    }
}
