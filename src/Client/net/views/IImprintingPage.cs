/*
 * ChangeModelHelper calls this page after a change model brings monies or materials.
 */
namespace Zor.UI;

public interface IImprintingPage
{
    void UpdateImprinting();
}
