/// <summary>Where an analytics SDK's set-up stands.</summary>
public enum SdkState
{
    NotInit = 0,
    Initializing = 1,
    Initialized = 2,
    FailInit = 3,
}
