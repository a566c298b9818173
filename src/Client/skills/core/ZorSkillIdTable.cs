namespace Zor.Ingame;

/// <summary>
/// Which behaviour class casts which skill id. Each skill family adds its classes here once, at start-up; an
/// id with no class is never cast.
/// </summary>
public static class ZorSkillIdTable
{
    static readonly Dictionary<int, Type> classes = [];

    public static IReadOnlyDictionary<int, Type> Classes => classes;

    /// <summary>Maps ids to a skill class; a later mapping of the same id replaces the earlier one.</summary>
    public static void Register<T>(params int[] ids)
        where T : ZorBaseSkill
    {
        foreach (var id in ids)
            classes[id] = typeof(T);
    }

    public static void Unregister(int id) => classes.Remove(id);

    public static Type? Find(int skillId) => classes.GetValueOrDefault(skillId);
}
