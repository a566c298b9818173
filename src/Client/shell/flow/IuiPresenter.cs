namespace Zor.Ingame.Core;

/// <summary>The presenter of a <see cref="BaseGame{TmanagerSet}.Viewof{Tpresenter}"/>: told once which view it serves.</summary>
public interface IuiPresenter
{
    void SetView(object view);
}
