using Zor.Ingame.Core;

namespace Zor;

/// <summary>A scene root whose marked templates are copied when it wakes; the copies persist across scene loads.</summary>
public class BaseScene : Script
{
    public Node? baseCanvas;
    public List<Node> objList = [];

    protected override void Awake() => ZorHelper.AutoInstantiate(typeof(AutoInstanceTemplateAttribute), this, null, objList);
}
