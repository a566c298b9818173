using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// Makes characters with their models and uids. A removed monster's or object's model is kept, hidden, for the
/// next character of its kind, which saves building one at every spawn and destroying one at every kill; its
/// behaviours start over with the new character. The hero's model is made and destroyed with its character.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharSystemFactory : ZorCharManager.SubSystem
{
    public readonly IDGen idGen = new();

    // The models put aside by kind (the character's table key), to take before building a new one.
    readonly Dictionary<string, Stack<ZorCharModelController>> idleModels = new(StringComparer.Ordinal);

    /// <summary>The models of a kind put aside for reuse.</summary>
    public int IdleModelCount(string protoId) => idleModels.TryGetValue(protoId, out var idle) ? idle.Count : 0;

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
        chr.ManagerSet = ZorGame.Main;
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
        if (!player && TakeIdleModel(protokey).OrNull() is { } reused)
        {
            Attach(chr, protokey, reused);
            reused.Revive();
            return true;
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
        Attach(chr, protokey, model!);
        return true;
    }

    static void Attach(ZorChar chr, string protokey, ZorCharModelController model)
    {
        chr.TagSet = ZorActionTagManager.Instance.OrNull()?.GetCharTagSet(protokey);
        chr.Model = model;
        model.SetOwner(chr);
        model.SetModelSize(1f);
    }

    ZorCharModelController? TakeIdleModel(string protoId)
    {
        if (!idleModels.TryGetValue(protoId, out var idle))
            return null;
        while (idle.TryPop(out var model))
        {
            // One destroyed meanwhile (with the scene it lay in) is passed over.
            if (model)
                return model;
        }
        return null;
    }

    /// <summary>Destroys every model put aside, as when a run ends and its kinds may not come again.</summary>
    public void ReleaseIdleModels()
    {
        foreach (var idle in idleModels.Values)
        {
            foreach (var model in idle)
            {
                if (model)
                    Destroy(model.Node);
            }
        }
        idleModels.Clear();
    }

    public override void OnBeforeRemove(ZorChar obj)
    {
        // A removed character's running tags stop with it, so nothing fires for a model that is gone.
        ZorActionTagManager.Current.OrNull()?.StopAllActionTags(obj);
        if (!obj.Model)
            return;
        var model = obj.Model!;
        obj.Model = null;
        if (obj.TeamID == ZorConst.Local_TeamPlayer || obj.protoId is not { } kind)
        {
            model.Release();
            return;
        }
        model.Retire();
        if (!idleModels.TryGetValue(kind, out var idle))
            idleModels[kind] = idle = new Stack<ZorCharModelController>();
        idle.Push(model);
    }
}
#pragma warning restore IDE1006
