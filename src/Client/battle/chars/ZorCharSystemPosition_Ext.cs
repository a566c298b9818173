/*
 * Reads and writes the record that the position system steps through, so most changes reach the
 * model only at the next step. For a character without a manager or record the setters do nothing
 * and the getters give zero or false.
 */
namespace Zor;

/// <summary>Position operations on a character, through its position record.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorCharSystemPosition_Ext
{
    static CharPosComponent? Record(ZorChar ch) => ch.Manager.OrNull()?.posSystem.GetComponent(ch);

    public static void SetPos(this ZorChar ch, Vector3 pos, bool isUpdateTransform)
    {
        if (Record(ch) is not { } record)
            return;
        record.pos = pos;
        record.bNeedUpdate = true;
        // When the character slides or chases, the next step starts from the model's node and
        // overwrites pos, so the new place holds only if the node moves now as well.
        if (isUpdateTransform && ch.Model)
            ch.Model!.Node.Position = pos;
    }

    public static void SetPos(this ZorChar ch, float x, float y, float z) => ch.SetPos(new Vector3(x, y, z), false);

    public static Vector3 GetPos(this ZorChar ch) => Record(ch)?.pos ?? Vector3.Zero;

    public static void MoveToTarget(this ZorChar ch, Node? transform)
    {
        if (Record(ch) is not { } record)
            return;
        record.moveToChar = true;
        record.moveTarget = transform;
    }

    public static void MoveToPlayer(this ZorChar ch)
    {
        var hero = ch.Manager.OrNull()?.MyChar();
        if (hero?.Model is not { } model || !model)
        {
            Debug.LogWarning("Cannotfount MyChr");
            return;
        }
        ch.MoveToTarget(model.Node);
    }

    public static void EnableMove(this ZorChar ch, bool enable)
    {
        // Keeps moveTarget, so enabling again resumes the chase of the same node.
        if (Record(ch) is { } record)
            record.moveToChar = enable;
    }

    public static bool IsEnableMove(this ZorChar ch) => Record(ch)?.moveToChar ?? false;

    public static void SetLookAt(this ZorChar ch, float angle) => ch.Model.OrNull()?.SetLocalAngle(angle);

    /// <summary>0 clears the slow; any other value keeps the larger slow.</summary>
    public static void SetReduceSpeed(this ZorChar ch, float reduceSpeed)
    {
        if (Record(ch) is not { } record)
            return;
        record.bNeedUpdate = true;
        // With 0.3 in force, 0.2 leaves 0.3 and 0.5 raises it to 0.5, at which a chasing character
        // covers half its distance per step.
        record.reduceSpeed = reduceSpeed == 0f ? 0f : MathF.Max(record.reduceSpeed, reduceSpeed);
    }
}
#pragma warning restore IDE1006
