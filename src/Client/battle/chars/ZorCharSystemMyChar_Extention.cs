/*
 * Registers the manager's hero and answers who it is; a reference to a hero no longer in use
 * counts as none.
 */
namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorCharSystemMyChar_Extention
{
    /// <summary>The hero while it is in use, or none.</summary>
    public static ZorChar? MyChar(this ZorCharManager mgr) =>
        mgr.myCharSystem.MyCharacter is { isAvailable: true } hero ? hero : null;

    public static void SetMyChar(this ZorCharManager mgr, ZorChar chr)
    {
        mgr.myCharSystem.MyCharacter = chr;
        if (chr.Model)
            chr.Model!.Node.Name = "`1" + chr.Model.Node.Name;
        mgr.myCharSystem.MyTeamID = chr.TeamID;
    }

    /// <summary>
    /// Compares references through MyChar, so a character without a manager is not the hero.
    /// </summary>
    public static bool isMyChar(this ZorChar ch) =>
        ch.Manager.OrNull() is { } mgr && ReferenceEquals(mgr.MyChar(), ch);
}
#pragma warning restore IDE1006
