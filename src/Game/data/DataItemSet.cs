using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Data;

/// <summary>A set marker that wearable items and the model's test set refer to; its asset name is the set's name.</summary>
public class DataItemSet : BaseConfig
{
    public int configData;
}
