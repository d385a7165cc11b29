namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The purchase settings of the service configuration. Only <see cref="isAndroidStaticTest"/> changes what
/// happens: every purchase then buys the store's static test product, which development runs alone may do.
/// </summary>
public sealed class IapConfig
{
    public string androidKey = string.Empty;
    public bool isAndroidStaticTest;
    public string androidStaticTestKey = string.Empty;
    public IapProduct[] products = [];
}
