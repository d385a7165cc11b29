using System.Globalization;
using System.Numerics;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// Coins that burst out of a point, fly one after another to the gold counter, and pay the gold when the first
/// one lands. The coin clones are made on demand beside the template and kept for reuse.
/// </summary>
public sealed class EffectCoinGroup : _BaseBehaviour, IGroup
{
    public const float BURST_SHARE = 0.3f;
    public const float COIN_GAP = 0.02f;

    /// <summary>The coin that is cloned; the clones sit beside it, under the same parent.</summary>
    public SceneObject? coinTemplate;

    /// <summary>Radius of the burst, in the coins' parent's units.</summary>
    public float spawnRadius = 0.8f;

    /// <summary>Seconds one coin flies.</summary>
    public float timeFly = 0.5f;

    public readonly List<Transform> m_ListCoin = new();

    public Transform? coinMoveFromT;

    /// <summary>Where the coins land; the main menu points it at its gold icon every time it shows.</summary>
    public Transform? coinMoveToT;

    /// <summary>Pays the flown gold; the game controller sets it at start.</summary>
    public Action<int>? actionAddGold;

    // The amount of the effect in flight that is still to be paid; a new effect pays it before it starts.
    private int? m_Unpaid;

    public string TWEEN_ID => "EffectCoin" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public void LocateGroup() => Pool.Set(this);

    /// <summary>From the default start point to the landing point, as they are now.</summary>
    public void ShowEffect(int addNumber, int coinNumber)
    {
        var from = coinMoveFromT?.Position ?? Transform.Position;
        var to = coinMoveToT?.Position ?? Transform.Position;
        ShowEffect(addNumber, coinNumber, from, to);
    }

    public void ShowEffect(int addNumber, int coinNumber, Vector3 from, Vector3 to)
    {
        // A second effect replaces the first; the first one's gold must not be lost with it.
        Tweens.Kill(TWEEN_ID);
        PayUnpaid();
        if (coinTemplate is null)
        {
            Log.Warning("EffectCoinGroup: no coin to fly; the gold is paid at once");
            m_Unpaid = addNumber;
            PayUnpaid();
            EventController.RaiseEvent(EventList.SAVE_DATA);
            return;
        }
        while (m_ListCoin.Count < coinNumber)
        {
            var clone = World.Instantiate(coinTemplate, coinTemplate.Transform.Parent);
            clone.Transform.LocalScale = Vector3.One;
            m_ListCoin.Add(clone.Transform);
        }
        foreach (var coin in m_ListCoin)
        {
            coin.Position = from;
            coin.SceneObject.SetActive(false);
        }

        m_Unpaid = addNumber;
        float burst = timeFly * BURST_SHARE;
        var sequence = Tweens.Sequence().SetId(TWEEN_ID);
        int count = Math.Max(0, coinNumber);
        for (int i = 0; i < count; i++)
        {
            var coin = m_ListCoin[i];
            sequence.InsertCallback(0f, () => coin.SceneObject.SetActive(true));
            sequence.Insert(0f, coin.TweenPosition(BurstPoint(coin, from), burst).SetEase(Ease.InQuart));
            sequence.Insert(burst + (i + 1) * COIN_GAP, coin.TweenPosition(to, timeFly).SetEase(Ease.InQuart)
                .OnComplete(() => coin.SceneObject.SetActive(false)));
        }
        sequence.InsertCallback(burst + timeFly + COIN_GAP, PayUnpaid);
        sequence.InsertCallback(burst + count * COIN_GAP + timeFly, () => EventController.RaiseEvent(EventList.SAVE_DATA));
    }

    /// <summary>Flies ten coins and pays nothing.</summary>
    public void ShowTest() => ShowEffect(0, 10);

    private void PayUnpaid()
    {
        if (m_Unpaid is not { } amount) return;
        m_Unpaid = null;
        actionAddGold?.Invoke(amount);
    }

    /// <summary>A random point of the disc of <see cref="spawnRadius"/> around the start, in the coins' parent's plane.</summary>
    private Vector3 BurstPoint(Transform coin, Vector3 from)
    {
        var random = UniformGenerator.Shared;
        float angle = random.Range(0f, MathF.Tau);
        float distance = MathF.Sqrt(random.Value()) * spawnRadius;
        var offset = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
        if (coin.Parent is not { } parent) return from + offset;
        var local = parent.InverseTransformPoint(from);
        return parent.TransformPoint(local + offset) with { Z = from.Z };
    }
}
