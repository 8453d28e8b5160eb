namespace Halvereth.Game;

// The template's children, one accessor each. Here a label is its own text and a bar its own image, so each child and
// the component found on it are one part.
public sealed partial class CtlBuildingAnimation
{
    Label countdown => countdownText;
    Bar ctProcess => ctProcessImage;
    Label buildingName => buildingNameText;

    Label? alchemyCountdown => alchemyCountdownText;
    Bar? alchemyProcess => alchemyProcessImage;
    Label? spyMarchCountdown => spyMarchCountdownText;
    Bar? spyMarchProcess => spyMarchProcessImage;
    Label? strategyCountdown => strategyCountdownText;
    Bar? strategyProcess => strategyProcessImage;
    Label? civilizationCountdown => civilizationCountdownText;
    Bar? civilizationProcess => civilizationProcessImage;
}
