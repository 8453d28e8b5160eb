namespace Halvereth.Game;

/// <summary>The cities that one brotherhood of the ranking holds.</summary>
public sealed class CtlWWBroOccupied : ScreenController
{
    const int MostRows = 40;

    readonly ScrollList<CtlWorldWarCityItem> citiesContainer = ScrollList<CtlWorldWarCityItem>("WWNoCities");

    /// <summary>City ids.</summary>
    public XSONObject? activeDS;

    public void fillCities()
    {
        var cities = (activeDS?.Items ?? []).Select(city => city.str).Take(MostRows).Where(i.cityXSON.HasField);
        citiesContainer.Show(cities, (row, ucid) => row.fill(ucid));
        citiesContainer.View.ScrollToStart();
    }

    protected override void OnShown() => fillCities();

    protected override Node View() => Popup(Size.Large, "Occupied", citiesContainer);
}
