namespace Halvereth.Game;

/// <summary>The base of the rows that show one unit type of one side, as it stood in the battle.</summary>
public abstract class CtlReportRow(CtlReportUI details) : Controller
{
    protected const float FigureIcon = 22;

    const float PictureSize = 52;

    readonly Label TypeName = Note().FontSize(14).OneLine();
    readonly Label UnitName = Strong().OneLine();
    readonly Image UnitIcon = Icon(size: PictureSize).Set(image => image.Fit = ImageFit.Subject);
    readonly Stars stars = Stars(size: 14);

    protected override void OnShown()
    {
        if (details.report is { } report)
            show(report);
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    protected abstract void show(XSONObject report);

    /// <param name="units">The side's record of the type; without one, the type's first unit is shown.</param>
    protected void showUnit(string unitType, XSONObject? units)
    {
        int phase = units?.Int("unitPhase") ?? 1;
        UnitIcon.Sprite = u.getUnitImageByTypePhase(unitType, phase);
        UnitIcon.Tint = phase == 0 ? Color.Unavailable : Color.White;
        TypeName.Text = u.getUnitTypeShowName(unitType);
        UnitName.Text = u.getUnitShowNameByTypePhase(unitType, phase);
        updateStars(phase == 0 ? 0 : units?.IntOr("star") ?? 0);
    }

    protected Node rowOf(Node figures, Node? mark = null) =>
        CardRow(UnitIcon, Column(Row(UnitName, mark).Gap(4), Row(stars, TypeName).Gap(4)).Gap(0).Growing(), figures)
            .Gap(8)
            .Padding(new(8, 4, 12, 4));
}

/// <summary>How many units of a type a side had, and how many it lost.</summary>
/// <param name="key">A unit type, or <see cref="BroArmy"/> for the units borrowed from the brotherhood.</param>
public sealed class CtlReportUnit(CtlReportUI details, ReportSide side, string key) : CtlReportRow(details)
{
    public const string BroArmy = "broArmy";

    const float AbsentOpacity = 0.45f;

    readonly Label UnitNr = Strong().OneLine();

    bool isBroArmy => key == BroArmy;

    protected override Node View() =>
        rowOf(
            Column(
                    Middle(Icon("iconPower", FigureIcon), Icon("iconSkull", FigureIcon)).Gap(4).LeftToRight(),
                    UnitNr.Centered()
                )
                .Gap(0),
            isBroArmy ? Icon("iconBrotherhood", Theme.SmallIcon) : null
        );

    protected override void show(XSONObject report)
    {
        XSONObject? units = report.Find($"{side.Units}.{key}");
        if (!isBroArmy)
        {
            XSONObject? lost = units == null ? null : report.Find($"{side.Losses}.{key}");
            showUnit(key, units);
            showCounts(lost == null ? 0 : units?.NumOr("own") ?? 0, lost?.n ?? 0);
        }
        else if (units?.Find("own") is { } own)
        {
            string unitType = units.Text("unitType");
            showUnit(unitType, units);
            showCounts(own.n, report.NumOr($"{side.BorrowedLosses}.{unitType}"));
        }
        else
            Node.Hide();
    }

    void showCounts(long own, long lost)
    {
        UnitNr.Text = $"{u.getNumberText(own)}-{u.getRedText(u.getNumberText(lost))}";
        Node.Opacity = own > 0 ? 1 : AbsentOpacity;
    }
}

/// <summary>The bonuses with which a side's units of one type fought.</summary>
public sealed class CtlReportBuff(CtlReportUI details, ReportSide side, string unitType) : CtlReportRow(details)
{
    readonly Label atkBuff = Strong().OneLine();
    readonly Label hpBuff = Strong().OneLine();

    protected override Node View() =>
        rowOf(Column(Amount("IconDamage", atkBuff, FigureIcon), Amount("IconHitpoint", hpBuff, FigureIcon)).Gap(0));

    protected override void show(XSONObject report)
    {
        showUnit(unitType, report.Find($"{side.Units}.{unitType}"));
        atkBuff.Text = $"+ {report.NumOr($"{side.Buffs}.{unitType}AtkBuff")} %";
        hpBuff.Text = $"+ {report.NumOr($"{side.Buffs}.{unitType}HealthBuff")} %";
    }
}

/// <summary>What an attack cost the player of one unit type, pictured as the type is now: what to train again.</summary>
public sealed class CtlReportUnitItem(string unitType) : Controller
{
    readonly Image unitIcon = new();
    readonly Label unitName = Strong().Centered().OneLine();
    readonly Label unitTypeName = Note().Centered().OneLine();
    readonly Label unitLoss = Figure();

    protected override Node View() =>
        Card(Picture(unitIcon, 170, 130), unitName, unitTypeName, Middle(Amount("iconSkull", unitLoss))).Gap(2);

    protected override void OnShown() => manualUpdate();

    public void manualUpdate()
    {
        unitIcon.Sprite = u.getCurrentUnitImageByType(unitType);
        unitIcon.Tint = u.isUnitTypeUnlocked(unitType) ? Color.White : Color.Unavailable;
        unitTypeName.Text = u.getUnitTypeShowName(unitType);
        unitName.Text = u.getCurrentUnitShowNameByType(unitType);

        // Only the server writes unitLoss, and the first battle is fought without it.
        XSONObject? report = u.ctlAttackReportUI.report;
        XSONObject? lost = report?.Find($"unitLoss.{unitType}.number") ?? report?.Find($"unitsLost.{unitType}");
        unitLoss.Text = u.getNumberText(lost?.n ?? 0);
    }
}
