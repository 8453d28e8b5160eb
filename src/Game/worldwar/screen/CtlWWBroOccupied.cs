namespace Halvereth.Game;

/// <summary>The cities that one brotherhood of the ranking holds.</summary>
public sealed class CtlWWBroOccupied : ScreenController
{
    const int MostRows = 40;

    public readonly Label title = ((Caption)"Occupied").Label;
    public readonly ScrollList<CtlWorldWarCityItem> citiesContainer = ScrollList<CtlWorldWarCityItem>("WWNoCities");

    public IReadOnlyList<CtlWorldWarCityItem> citiesItemList => citiesContainer.Rows;

    /// <summary>City ids.</summary>
    public XSONObject? activeDS;

    public void fillCities()
    {
        var cities = (activeDS?.Items ?? []).Select(city => city.str).Take(MostRows).Where(i.cityXSON.HasField);
        citiesContainer.Show(cities, (row, ucid) => row.fill(ucid));
        citiesContainer.View.ScrollToStart();
    }

    /// <summary>The kit finds the root and the rows for every controller; the title is a keyed text.</summary>
    public void initVars() { }

    protected override void OnShown()
    {
        initVars();
        fillCities();
    }

    protected override Node View() => Popup(Size.Large, title, citiesContainer);
}
