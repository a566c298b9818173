/*
 * Fills the pipeline's endpoint table by handing it to one Register method per area; call it once
 * per pipeline, before serving starts, since adding a path twice throws.
 */
namespace Zor.LobbyServer;

/// <summary>Every endpoint the client sends, by area.</summary>
public static class LobbyRoutes
{
    public static void Register(LobbyPipeline pipeline)
    {
        AccountRules.Register(pipeline);
        UserStateRules.Register(pipeline);
        EnergyRules.Register(pipeline);
        EquipmentRules.Register(pipeline);
        ExpeditionRules.Register(pipeline);
        ImprintingRules.Register(pipeline);
        MissionRules.Register(pipeline);
        ShopRules.Register(pipeline);
        StageRules.Register(pipeline);
        TutorialRules.Register(pipeline);
        AttendanceRules.Register(pipeline);
        MailRules.Register(pipeline);
    }
}
