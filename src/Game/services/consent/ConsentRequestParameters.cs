namespace StyleDuel.Game.Services.Consent;

/// <summary>What a consent-information update asks with: the age tag and, for test devices, a pretended geography.</summary>
public sealed class ConsentRequestParameters
{
    public bool tagForUnderAgeOfConsent;
    public DebugGeography debugGeography;
    public List<string> testDeviceHashedIds = new();
}
