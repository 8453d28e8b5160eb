namespace Halvereth.Game;

// The buildings that buttons and screens reach through the UI manager. Each is null until one stands in the city.
public sealed partial class UIEngine
{
    public Node? palaceObj;
    public Node? evolutionLabObj;
    public Node? barrackObj;
    public Node? blackSuiteObj;
    public Node? foreignMinistryObj;

    /// <summary>The building whose buttons or popup were opened last.</summary>
    public Node? activeBuildingObj;

    public BlackSuite? blackSuite => blackSuiteObj?.Get<BlackSuite>();
}
