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

    /// <summary>The rows of the nation list, in the order of <c>UIEngine.countryArray</c>.</summary>
    readonly List<CtlNationItem> nationItemList = [];
    bool nationLoaded;
    bool locationNoticed;

    /// <summary>Unused: nothing sets or reads it.</summary>
    public bool locationDetected;
    bool locationSearching;

    /// <summary>The texts of the three fields when an edit of any of them last ended; empty while none was edited.</summary>
    public string username = "";
    public string password = "";
    public string invitationStr = "";

    /// <summary>A country code; empty until one is chosen or found.</summary>
    public string nation { get; private set; } = "";

    // Degrees times 100.
    public int longitude { get; private set; }
    public int latitude { get; private set; }

    /// <summary>The country and position found from the device; empty and 0 until found, and reused from then on.</summary>
    public string autoNation { get; private set; } = "";
    public int autoLongitude { get; private set; }
    public int autoLatitude { get; private set; }

    ILocationService location => i.platform.Location;

    /// <summary>Looks for the device's place, or says once that it cannot.</summary>
    public void isLocationServiceEnabled()
    {
        if (location.IsSwitchedOn)
            getLocation();
        else if (!locationNoticed)
        {
            locationNoticed = true;
            u.toastFailure("EnableLocationHint");
        }
    }

    public void getLocation()
    {
        if (!locationSearching)
            Scene.StartRoutine(findLocation());
    }

    /// <summary>Chooses a country by hand. The player then lives in its capital, unless the device is in it.</summary>
    public void setChosenNationIcon(string spriteName)
    {
        showNation(spriteName);
        if (spriteName == autoNation)
        {
            (longitude, latitude) = (autoLongitude, autoLatitude);
            return;
        }
        if (i.countryCapitalMap.Find(spriteName) is not { } capital)
        {
            xDebug.LogError("无法找到 国家" + spriteName + "的首都 ");
            return;
        }
        var city = i.cityData.At(capital.str);
        (latitude, longitude) = (city.Int("la"), city.Int("lo"));
        if (i.allowDebug)
            xDebug.Log($"latitude {latitude} longitude {longitude}");
    }

    /// <summary>Chooses a country without moving the position.</summary>
    public void setChosenNationIconByGPS(string spriteName) => showNation(spriteName);

    void showNation(string spriteName)
    {
        nationIcon.Sprite = u.getSprite(spriteName);
        nationName.Text = u.getCountryFullName(spriteName);
        nation = spriteName;
    }

    /// <summary>Scrolls the list to the country's place in <c>UIEngine.countryArray</c>; an unknown code leaves it.</summary>
    public void setNationSliderPosition(string nation)
    {
        var countries = u.countryArray.Items.Select(country => country.str).ToList();
        var index = countries.IndexOf(nation);
        // The list's scroll position from 0 to 1 is the scroll bar's value.
        if (index >= 0)
            nationSlider.Progress = (float)index / countries.Count;
    }

    /// <summary>Gives the rows the countries of <c>UIEngine.countryArray</c> in its order, and hides the rows beyond.</summary>
    public void createNationView()
    {
        nationLoaded = true;
        var countries = u.countryArray.Items.Select(country => country.str).ToList();
        while (nationItemList.Count < countries.Count)
        {
            var item = new CtlNationItem(this);
            nationList.Content.Add(item.Build());
            nationItemList.Add(item);
        }
        var counter = 0;
        foreach (var item in nationItemList)
        {
            if (counter >= countries.Count)
            {
                item.Node.Hide();
                continue;
            }
            item.nation = countries[counter];
            if (!i.countryCapitalMap.HasField(item.nation))
                xDebug.LogError("国家没有首都数据 " + item.nation);
            item.manualUpdate();
            item.Node.Show();
            counter++;
        }
    }

    /// <summary>Takes the three texts, whichever field's edit ended, cutting a name or password that is too long.</summary>
    public void OnEndEdit()
    {
        username = userNameObj.Text;
        invitationStr = invitationCode.Text;
        password = passwordObj.Text;
        if (username.Length > LongestName)
            username = u.cutInput(userNameObj, LongestName, "MaxUsername");
        if (password.Length > LongestPassword)
            password = u.cutInput(passwordObj, LongestPassword, "MaxPwd");
    }

    protected override void OnCreated()
    {
        foreach (var field in new[] { userNameObj, passwordObj, invitationCode })
            field.EditEnded += _ => OnEndEdit();
        nationList.With(new CtlNationScrollView(this));
    }

    protected override void OnShown()
    {
        userNameObj.Focus();
        if (nation == "")
            nationName.Text = LngManager.getText("NationUnchosen");
    }

    protected override void OnFrame(float dt)
    {
        // Until the map has loaded there is no place to find and no country to list.
        locationBtn.Interactable = i.fileLoaded && !locationSearching;
        locationWaiting.Shown = !locationBtn.Interactable;
        // Filled before the map has loaded, the list would stay empty.
        if (nationLoaded || !i.fileLoaded)
            return;
        createNationView();
        isLocationServiceEnabled();
    }

    IEnumerable<Wait> findLocation()
    {
        if (!location.IsSwitchedOn)
        {
            u.toastFailure("EnableLocationHint");
            yield break;
        }
        locationSearching = true;
        if (autoNation != "")
        {
            (longitude, latitude, nation) = (autoLongitude, autoLatitude, autoNation);
            setChosenNationIconByGPS(nation);
            setNationSliderPosition(nation);
            locationSearching = false;
            yield break;
        }

        location.Start(LocationAccuracyMetres, LocationAccuracyMetres);
        var waitsLeft = LocationWaitSeconds;
        while (location.Status == LocationStatus.Initializing && waitsLeft > 0)
        {
            yield return Wait.Seconds(1);
            waitsLeft--;
        }
        if (waitsLeft == 0)
            xDebug.Log("等待 location 服务器超时 ");
        if (location.Status == LocationStatus.Failed)
            u.toastFailure("UnableLocationHint");
        else
            takeLocationFix();
        location.Stop();
        locationSearching = false;
    }

    void takeLocationFix()
    {
        var fix = location.LastFix;
        xDebug.Log($"Location: {fix.Latitude} {fix.Longitude}");
        longitude = (int)Math.Round(fix.Longitude * 100);
        latitude = (int)Math.Round(fix.Latitude * 100);
        nation = i.calcPlayerNation(longitude, latitude);
        (autoNation, autoLongitude, autoLatitude) = (nation, longitude, latitude);
        setChosenNationIconByGPS(nation);
        setNationSliderPosition(nation);
        u.toastSuccess("GotLocationHint");
    }
}

/// <summary>One country of the registration form's list.</summary>
public sealed partial class CtlNationItem(CtlRegisterUI form) : Controller
{
    /// <summary>The row's country code, which also names its flag.</summary>
    public string nation = "";

    /// <summary>Unused: nothing reads it.</summary>
    public bool allowUpdate;

    public void manualUpdate()
    {
        Nation.Sprite = u.getSprite(nation);
        NationName.Text = nation;
        fullName.Text = u.getCountryFullName(nation);
        Node.Name = nation;
    }

    protected override void OnFrame(float dt) => showChosen(form.nation == nation);
}

/// <summary>Follows the nation list's scrolling. It tells nothing yet: the list shows no index letter.</summary>
public sealed class CtlNationScrollView(CtlRegisterUI containerUI) : GameComponent
{
    const float LeastMove = 0.03f;

    public CtlRegisterUI containerUI { get; } = containerUI;
    public float oldXPosition;

    /// <summary>Unused, since the list shows no index letter.</summary>
    public Node? hint;

    // The engine raises no event when a list scrolls, so the position is compared each frame.
    protected override void OnFrame(float dt) => onValueChanged(Node.Get<ScrollList>().View.Progress);

    public void onValueChanged(float xPosition)
    {
        if (Math.Abs(xPosition - oldXPosition) >= LeastMove)
            oldXPosition = xPosition;
    }
}

/// <summary>Chooses the country whose flag the row shows.</summary>
public sealed class BtnChooseNation(CtlRegisterUI form, Image nationIcon) : GameComponent
{
    protected override void OnClick() => form.setChosenNationIcon(nationIcon.Sprite ?? "");

    public void setNationIcon(string iconName) => nationIcon.Sprite = u.getSprite(iconName);
}

/// <summary>Checks the registration form and sends it.</summary>
public sealed class BtnDoRegister(CtlRegisterUI form) : GameComponent
{
    const int ShortestName = 3;

    protected override void OnClick()
    {
        // The name and the password are judged as they will be sent, since cleaning can shorten them below their
        // least lengths, and the server takes a name that is too short for a malformed request.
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
        var invitation = u.censorInput(form.invitationStr);
        if (form.isBind)
            i.bindAccount(username, password, invitation, form.nation, form.longitude, form.latitude);
        else
            i.register(username, password, invitation, form.nation, form.longitude, form.latitude);
    }
}
