namespace StyleDuel.ArtGen;

/// <summary>
/// Sorting orders of the model's pictures, back to front. Written into the manifest so the model
/// template sorts every renderer the same way; the gaps leave room for later layers.
/// </summary>
public static class DrawOrder
{
    public const int HairBack = 5;
    public const int Body = 10;
    public const int Legs = 11;
    public const int UnderBottom = 20;
    public const int UnderTop = 21;
    public const int Shoes = 25;
    public const int Bottom = 30;
    public const int Top = 40;
    public const int Dress = 45;
    public const int Necklace = 50;
    public const int Eyeshadow = 59;
    public const int Eyes = 60;
    public const int Eyelash = 62;
    public const int Eyebrow = 63;
    public const int Lipstick = 64;
    public const int Earrings = 70;
    public const int HairFront = 80;
    public const int Glasses = 85;
    public const int Accessories = 90;
    public const int Bag = 95;
    public const int HandLeft = 96;

    /// <summary>Every named layer in order, as the manifest lists them.</summary>
    public static readonly (string Name, int Order)[] All =
    [
        ("HairBack", HairBack), ("Body", Body), ("Legs", Legs), ("UnderBottom", UnderBottom), ("UnderTop", UnderTop),
        ("Shoes", Shoes), ("Bottom", Bottom), ("Top", Top), ("Dress", Dress), ("Necklace", Necklace),
        ("Eyeshadow", Eyeshadow), ("Eyes", Eyes), ("Eyelash", Eyelash), ("Eyebrow", Eyebrow), ("Lipstick", Lipstick),
        ("Earrings", Earrings), ("HairFront", HairFront), ("Glasses", Glasses), ("Accessories", Accessories),
        ("Bag", Bag), ("HandLeft", HandLeft),
    ];
}
