namespace Zor.Ingame;

/// <summary>The drop object that shows experience amounts in an inclusive range.</summary>
public class DropExpData : IntegerKeyData
{
#pragma warning disable IDE1006 // The file's member names.
    /// <summary>A second member of the file, distinct from <see cref="IntegerKeyData.Id"/>; nothing reads it.</summary>
    public int id;
    public int min;
    public int max;
    public string? resource;
#pragma warning restore IDE1006

    /// <summary>The template name of the first record in file order whose range holds the amount, or none.</summary>
    public static string? GetResourceKey(int val) =>
        ClientStaticData.DropExpDatas.GetList().FirstOrDefault(row => row.min <= val && val <= row.max)?.resource;
}
