using Zor.Ingame.Core;

namespace Zor;

/// <summary>Makes characters with their models and uids, and releases the models on removal.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharSystemFactory : ZorCharManager.SubSystem
{
    public readonly IDGen idGen = new();

    public ZorCharManager Manager => (ZorCharManager)MyManager;

    public ZorChar? Create(int uID, string protoId, int teamID)
    {
        var uid = uID == ZorConst.DontCareUID ? idGen.genNewprUID(ZorConst.NeedNewPUID, teamID) : uID;
        // The entity starts afresh before any subsystem or listener sees it: a pooled character forgets the
        // grade, drops and table record of its earlier life (a lucky box must never count as a boss).
        var chr = MainContainer.AddImmediate(protoId, Forget);
        if (chr is null)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cannot AddChar{0} ", uID));
            return null;
        }
        chr.Manager = Manager;
        chr.protoId = protoId;
        chr.TeamID = teamID;
        MainContainer.BindUid(uid, chr.poolIdx);
        chr.IsLive = true;
        return chr;
    }

    static void Forget(ZorChar chr)
    {
        chr.Mobdata.Reset();
        chr.TagSet = null;
        chr.IsLive = false;
        chr.TeamID = -1;
        chr.protoId = null;
    }

    public bool SetupRenderer(ZorChar chr, string protokey, bool player)
    {
        var tables = Lib.Zor.StaticInfo.StaticInfo.Instance;
        var rsc = player
            ? (tables.CharBaseInfos.TryGet(protokey, out var hero) ? hero.Rsc : null)
            : (tables.MobInfos.TryGet(protokey, out var mob) ? mob.Rsc : null);
        var address = (player ? "player:" : "char:") + rsc;
        if (chr.Model)
        {
            chr.Model!.Node.Name = "noname";
            chr.Model.Release();
            chr.Model = null;
        }
        // A hero without its table record can't be set up: it counts as a missing template.
        var made = protokey == "TEST_MOB" ? ZorResourceManager.GetCharacter("_Test:_prtestmob")
            : player && rsc is null ? null
            : ZorResourceManager.GetCharacter(address);
        var model = made.OrNull()?.GetComponentInChildren<ZorCharModelController>(includeInactive: true);
        if (!made || !model)
        {
            if (made)
                Destroy(made!);
            Debug.LogError("Char rscname is missing key:" + protokey + " rsc : " + address);
            return false;
        }
        made!.SetParent(Node, keepWorldPlace: false);
        chr.TagSet = ZorActionTagManager.Instance.OrNull()?.GetCharTagSet(protokey);
        chr.Model = model!;
        model!.SetOwner(chr);
        model.SetModelSize(1f);
        return true;
    }

    public override void OnBeforeRemove(ZorChar obj)
    {
        // A removed character's running tags stop with it, so nothing fires for a model that is gone.
        ZorActionTagManager.Current.OrNull()?.StopAllActionTags(obj);
        if (obj.Model)
        {
            obj.Model!.Release();
            obj.Model = null;
        }
    }
}
#pragma warning restore IDE1006
