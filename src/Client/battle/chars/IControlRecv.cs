namespace Zor;

/// <summary>What the joystick drives: the hero's mover.</summary>
public interface IControlRecv
{
    void Move(Vector3 vector);

    void Stop();

    void Lookat(Quaternion rot);

    void ShowAim(bool show);

    Node GetTransform();
}
