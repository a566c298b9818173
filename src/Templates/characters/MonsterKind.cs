namespace Zor.Templates;

/// <summary>The crowd monsters, each told apart by one feature.</summary>
public enum MonsterKind : byte
{
    /// <summary>A purple blob with two horns.</summary>
    Horned,

    /// <summary>A pale blob under a red spotted cap, hopping without feet.</summary>
    Capped,

    /// <summary>A green blob carrying an orange shell.</summary>
    Shelled,
}
