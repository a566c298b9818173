/*
 * Classifies items by kind, wear slot, grade and material use.
 */
namespace Lib.Zor.EnumType.Item;

public enum ItemType
{
    Undefined = 0,
    Equipment = 1,
    Material = 2,
    Scroll = 3,
}

/// <summary>Wear slot; <see cref="Undefined"/> on an equipment row means not worn.</summary>
public enum SlotType : byte
{
    Undefined = 0,
    Weapon = 1,
    Chest = 2,
    Neck = 3,
    Belt = 4,
    Hand = 5,
    Foot = 6,
}

/// <summary>
/// The tens give the grade and the units the step within it: 43 is grade 40, step 3. Numeric order
/// therefore follows grade order, with Normal as the default.
/// </summary>
public enum GradeType : byte
{
    Normal = 0,
    Good = 10,
    Rare = 20,
    Elite = 30,
    Elite1 = 31,
    Elite2 = 32,
    Epic = 40,
    Epic1 = 41,
    Epic2 = 42,
    Epic3 = 43,
    Legend = 50,
    Legend1 = 51,
}

public enum MaterialType
{
    Undefined = 0,
    Scroll = 1,
    CombineMaterial = 2,
    RevivalCoin = 3,
    EvolutionCoin = 4,
}
