/*
 * Builds a character in two stages: the factory creates the entity and binds its uid, then gives
 * it a model, and only after that comes the set-up that differs between hero, monster and neutral
 * object. When the model stage fails the entity is already in use, so each method passes it to
 * RemoveItem before giving none. A monster takes its chase target from the registered hero, so the
 * hero has to be added first.
 */
using Lib.Zor.StaticInfo;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>Creation of the hero, monsters and neutral objects; each gives the new character or none.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorCharSystemFactory_Extention
{
    public static ZorChar? AddPlayer(this ZorCharManager mgr, string protoId)
    {
        var chr = mgr.factory.Create(ZorConst.DontCareUID, protoId, ZorConst.Local_TeamPlayer);
        if (chr is null)
            return null;
        if (!mgr.factory.SetupRenderer(chr, protoId, player: true))
        {
            Debug.LogError("---- SetupRenderer failed : " + protoId);
            mgr.RemoveItem(chr);
            return null;
        }
        var model = chr.Model!;
        if (model.Node.GetComponent<ZorHeroBodyContact>() == null)
            model.Node.AddComponent<ZorHeroBodyContact>();
        if (ZorResourceManager.GetCharacterItemChecker().OrNull() is { } checker)
        {
            checker.SetParent(model.Node, keepWorldPlace: false);
            model.ItemChecker = checker.GetComponentInChildren<ZorCharItemChecker>();
        }
        if (ZorResourceManager.GetCharacterDirrectionArrow().OrNull() is { } arrow)
        {
            arrow.SetParent(model.Node, keepWorldPlace: false);
            model.DirrectionArrow = arrow.GetComponentInChildren<ZorCharDirrectionArrow>();
        }
        // Needs the model in place, since SetMyChar renames its node; from here on isMyChar and
        // MoveToPlayer find this hero.
        mgr.SetMyChar(chr);
        mgr.SetMyCharBasicSkill(chr);
        return chr;
    }

    public static ZorChar? AddMob(this ZorCharManager mgr, string protoId)
    {
        var chr = mgr.factory.Create(ZorConst.DontCareUID, protoId, ZorConst.Local_TeamMob);
        if (chr is null)
            return null;
        if (!mgr.factory.SetupRenderer(chr, protoId, player: false))
        {
            Debug.LogError("---- SetupRenderer failed : " + protoId);
            mgr.RemoveItem(chr);
            return null;
        }
        // With no hero in use this only logs a warning and the monster stays without a target.
        chr.MoveToPlayer();
        // A model reused from an earlier monster has its contact damage already.
        if (chr.Model!.Node.GetComponent<ZorMobSkillBodyAttack>() == null)
            chr.Model.Node.AddComponent<ZorMobSkillBodyAttack>();
        // Create wiped Mobdata, so the table record is filled in for each life; a protoId missing
        // from MobInfos leaves it null.
        chr.Mobdata.mobInfo = StaticInfo.Instance.MobInfos.TryGet(protoId, out var info) ? info : null;
        return chr;
    }

    /// <summary>
    /// Takes its model the way a monster does, reused or built from MobInfos, but gets neither a
    /// chase target nor contact damage.
    /// </summary>
    public static ZorChar? AddObject(this ZorCharManager mgr, string protoId)
    {
        var chr = mgr.factory.Create(ZorConst.DontCareUID, protoId, ZorConst.Local_TeamObject);
        if (chr is null)
            return null;
        if (!mgr.factory.SetupRenderer(chr, protoId, player: false))
        {
            Debug.LogError("   SetupRenderer failed : " + protoId);
            mgr.RemoveItem(chr);
            return null;
        }
        return chr;
    }
}
#pragma warning restore IDE1006
