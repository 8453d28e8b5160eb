namespace Halvereth.Game;

/// <summary>The base of the rows that show one unit type of one side, as it stood in the battle.</summary>
public abstract class CtlReportRow(CtlReportUI details, ReportSide side) : Controller
{
    protected const float FigureIcon = 22;

    const float PictureSize = 52;

    public readonly Label TypeName = Note().FontSize(14).OneLine();
    public readonly Label UnitName = Strong().OneLine();
    public readonly Image UnitIcon = Icon(size: PictureSize).Set(image => image.Fit = ImageFit.Subject);
    public readonly Stars stars = Stars(size: 14);

    protected readonly ReportSide side = side;

    public bool isAttacker => side == ReportSide.Attacker;
    public bool isDefender => side == ReportSide.Defender;

    /// <summary>The report drawn last, and its id.</summary>
    public XSONObject? report;
    public string urid = "";

    /// <summary>The side's units of the report, or null when it has none.</summary>
    public XSONObject? unitsPointer;
    public int unitPhase;
    public int unitStar;

    protected override void OnShown()
    {
        report = details.report;
        if (report is null)
            return;
        urid = report.TextOr("urid");
        unitsPointer = report.Find(side.Units);
        show(report);
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    protected abstract void show(XSONObject report);

    /// <param name="units">The side's record of the type; without one, the type's first unit is shown.</param>
    protected void showUnit(string unitType, XSONObject? units)
    {
        unitPhase = units?.Int("unitPhase") ?? 1;
        unitStar = unitPhase == 0 ? 0 : units?.IntOr("star") ?? 0;
        UnitIcon.Sprite = u.getUnitImageByTypePhase(unitType, unitPhase);
        UnitIcon.Tint = unitPhase == 0 ? Color.Unavailable : Color.White;
        TypeName.Text = u.getUnitTypeShowName(unitType);
        UnitName.Text = u.getUnitShowNameByTypePhase(unitType, unitPhase);
        updateStars(unitStar);
    }

    protected Node rowOf(Node figures, Node? mark = null) =>
        CardRow(UnitIcon, Column(Row(UnitName, mark).Gap(4), Row(stars, TypeName).Gap(4)).Gap(0).Growing(), figures)
            .Gap(8)
            .Padding(new(8, 4, 12, 4));
}

/// <summary>How many units of a type a side had, and how many it lost.</summary>
/// <param name="key">A unit type, or <see cref="BroArmy"/> for the units borrowed from the brotherhood.</param>
public abstract class CtlReportUnit(CtlReportUI details, ReportSide side, string key) : CtlReportRow(details, side)
{
    public const string BroArmy = "broArmy";

    const float AbsentOpacity = 0.45f;

    public readonly Label UnitNr = Strong().OneLine();

    public bool isBroArmy => key == BroArmy;

    /// <summary>The row's unit type; a brotherhood row takes it from the report.</summary>
    public string unitType = key == BroArmy ? "" : key;

    /// <summary>The side's losses of the report, or null when it has none.</summary>
    public XSONObject? unitsLostPointer;
    public long unitOwn;
    public long unitsLost;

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
        XSONObject? units = unitsPointer?.Find(key);
        if (!isBroArmy)
        {
            unitsLostPointer = unitsPointer == null ? null : report.Find(side.Losses);
            XSONObject? lost = unitsLostPointer?.Find(key);
            showUnit(key, units);
            showCounts(lost == null ? 0 : units?.NumOr("own") ?? 0, lost?.n ?? 0);
        }
        else if (units?.Find("own") is { } own)
        {
            unitType = units.Text("unitType");
            unitsLostPointer = report.Find(side.BorrowedLosses);
            showUnit(unitType, units);
            showCounts(own.n, unitsLostPointer?.NumOr(unitType) ?? 0);
        }
        else
            Node.Hide();
    }

    void showCounts(long own, long lost)
    {
        (unitOwn, unitsLost) = (own, lost);
        UnitNr.Text = $"{u.getNumberText(own)}-{u.getRedText(u.getNumberText(lost))}";
        Node.Opacity = own > 0 ? 1 : AbsentOpacity;
    }
}

/// <summary>A unit row of the attack report's details.</summary>
public sealed class CtlAttackReportUnit(CtlReportUI details, ReportSide side, string key)
    : CtlReportUnit(details, side, key);

/// <summary>A unit row of the defense report's details.</summary>
public sealed class CtlDefenseReportUnit(CtlReportUI details, ReportSide side, string key)
    : CtlReportUnit(details, side, key);

/// <summary>The bonuses with which a side's units of one type fought.</summary>
public abstract class CtlReportBuff(CtlReportUI details, ReportSide side, string unitType) : CtlReportRow(details, side)
{
    public readonly string unitType = unitType;

    public readonly Label atkBuff = Strong().OneLine();
    public readonly Label hpBuff = Strong().OneLine();

    /// <summary>The side's buff list of the report, or null when it has none.</summary>
    public XSONObject? buffList;

    protected override Node View() =>
        rowOf(Column(Amount("IconDamage", atkBuff, FigureIcon), Amount("IconHitpoint", hpBuff, FigureIcon)).Gap(0));

    protected override void show(XSONObject report)
    {
        buffList = report.Find(side.Buffs);
        showUnit(unitType, unitsPointer?.Find(unitType));
        atkBuff.Text = $"+ {buffList?.NumOr(unitType + "AtkBuff") ?? 0} %";
        hpBuff.Text = $"+ {buffList?.NumOr(unitType + "HealthBuff") ?? 0} %";
    }
}

/// <summary>A buff row of the attack report's details.</summary>
public sealed class CtlAttackReportBuff(CtlReportUI details, ReportSide side, string unitType)
    : CtlReportBuff(details, side, unitType);

/// <summary>A buff row of the defense report's details.</summary>
public sealed class CtlDefenseReportBuff(CtlReportUI details, ReportSide side, string unitType)
    : CtlReportBuff(details, side, unitType);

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
