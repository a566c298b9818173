/*
 * Lets callers close the nickname popup without depending on its concrete class.
 */
namespace Zor.UI;

public interface INicknamePopup
{
    bool ClosePopup();
}
