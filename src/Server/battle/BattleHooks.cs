namespace Halvereth.Server;

/// <summary>
/// <c>static void Name(World world, Player player, BSONObject opponent)</c> adds to the record that others see and
/// fight of a player. For a member it must set <c>brotherhood</c>, with <c>brotherhoodName</c> and <c>brotherhoodIcon</c>.
/// </summary>
public sealed class OpponentShownAttribute : HookAttribute;

/// <summary>
/// <c>static void Name(World world, Player player, Army army)</c> adds to the multipliers of a player's army before
/// a battle: occupied cities to <c>typeAtkBuff</c> and <c>typeHealthBuff</c>, the council's buff to <c>atkBuff</c>.
/// </summary>
public sealed class ArmyFieldedAttribute : HookAttribute;

/// <summary>
/// <c>static void Name(Attack attack, Player defender, BSONObject battleFinale)</c> runs after an attack on a player,
/// in any mode, before the defender's report is sent.
/// </summary>
public sealed class BattleFoughtAttribute : HookAttribute;
