using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The outside services' part of the game scene: the desktop advert network beside the persistent
/// controllers with its full-screen advert and banner, the consent platform's local form, and the terms
/// gate that the scene root waits for.
/// </summary>
public static class AdsScene
{
    public static void Build(World world, Transform container, ServicesController services, AssetStore store)
    {
        // The network outlives scene loads with the container but is no controller, so it sits beside them.
        var network = SceneObject.Create(world, nameof(DesktopAdNetwork), container).AddComponent<DesktopAdNetwork>();
        services.adNetwork = network;
        var art = new UIArt(store);
        AdBannerLayout.Build(art, network);
        AdOverlayLayout.Build(art, network);
        services.consentFormView = ConsentFormLayout.Build(art);
        services.storeDialogView = StoreDialogLayout.Build(art);
        var gate = ConsentLayout.Build(art);
        gate.mediationSdk = network;
        if (!string.IsNullOrWhiteSpace(services.config.privacyPolicy)) gate.privacyPolicyUrl = services.config.privacyPolicy;
    }
}
