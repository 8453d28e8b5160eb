/*
 * Gives the shared formulas their top VIP level.
 */
namespace Halvereth.Common;

// VIP levels.
public static partial class Formulas
{
    /// <summary>
    /// Dependent assemblies embed this constant, so rebuild them after changes.
    /// </summary>
    public const int TopVIPLevel = 10;
}
