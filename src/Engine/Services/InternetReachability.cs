namespace StyleDuel.Engine;

/// <summary>How the device reaches the internet, as far as the system can tell without asking a server.</summary>
public enum InternetReachability
{
    NotReachable,
    ViaMobileData,
    ViaLocalNetwork,
}
