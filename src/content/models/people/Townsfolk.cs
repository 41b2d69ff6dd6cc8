/*
 * Defines the fixed cast of people as data, pairing each build and look with the hairs and faces
 * its bodies may show, and exposes a factory for each. Static fields initialise in the order
 * written, so the colours must stay above Kinds, and Kinds above Templates, or the later ones
 * would read values not yet set. Templates binds each kind's Template method without calling it,
 * so meshes are made only when a factory is first invoked.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using static Quillvane.PelloranGame.Content.Models.People.Tones;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// The town's people, customers and passers-by alike: eight kinds of different builds, skins and clothes, each with
/// a few hairs and faces to be given at random.
/// </summary>
public static class Townsfolk
{
    /// <summary>
    /// Shared between garments: Denim is the Rancher's shirt as well as the Ranger's trousers, so a
    /// change shows on both.
    /// </summary>
    static readonly Rgba Denim = Rgba.Hex("#3F5A7A"), DarkDenim = Rgba.Hex("#2C3A52"), Khaki = Rgba.Hex("#B8A27A");
    static readonly Rgba Boot = Rgba.Hex("#6A4428"), DarkShoe = Rgba.Hex("#2E2A28"), Trainer = Rgba.Hex("#E9E5DC");
    /// <summary>
    /// Hunter is a colour here, worn by the Hunter's cap and by the Ranger's vest and beanie.
    /// </summary>
    static readonly Rgba Hunter = Rgba.Hex("#E2682A"), Flannel = Rgba.Hex("#B23A2E"), Navy = Rgba.Hex("#2E3E5C");
    static readonly Rgba Sky = Rgba.Hex("#9CC3E0"), Cream = Rgba.Hex("#E8DCC0"), Mustard = Rgba.Hex("#C99A2E");
    /// <summary>
    /// Slate serves as the Retiree's trousers and the Woodsman's top.
    /// </summary>
    static readonly Rgba Plum = Rgba.Hex("#6D4C8A"), Slate = Rgba.Hex("#5E6670"), Teal = Rgba.Hex("#2F7F7A");

    /// <summary>
    /// A hat of default goes with styles that never read it, as Hair.Build uses the hat colour only
    /// for Cap and Beanie. A jacket brings sleeves to the wrist in its own colour without
    /// LongSleeves, as on the Hiker; a vest leaves the shirt's sleeves, short on the Ranger. Bare
    /// Olive is a skin tone, Palette.Olive a cloth colour. Builds altered through "with" also take
    /// a new Name, so that two different builds don't share one.
    /// </summary>
    public static readonly IReadOnlyList<Person> Kinds =
    [
        new("Hunter", PersonBuild.Average,
            new PersonLook(Rosy, Chestnut, Flannel, Palette.Olive, Boot) { LongSleeves = true, Check = Palette.Ink },
            [(HairStyle.Cap, Hunter), (HairStyle.Crop, default), (HairStyle.Cap, Palette.Olive), (HairStyle.Quiff, default)],
            [Face.Calm, Face.Beard, Face.Moustache]),
        new("Rancher", PersonBuild.Stocky,
            new PersonLook(Tan, DarkBrown, Denim, Khaki, Boot) { LongSleeves = true, Layer = Layer.Vest, LayerColour = Palette.ForestGreen },
            [(HairStyle.Crop, default), (HairStyle.Cap, Palette.Walnut), (HairStyle.Quiff, default)],
            [Face.Calm, Face.Moustache, Face.Smiling, Face.Beard]),
        new("Retiree", PersonBuild.Short with { Name = "short heavy", Belly = 0.04f },
            new PersonLook(Fair, Grey, Cream, Slate, DarkShoe) { Layer = Layer.Jacket, LayerColour = Mustard },
            [(HairStyle.Crop, default), (HairStyle.Bun, default), (HairStyle.Beanie, Palette.ForestGreen)],
            [Face.Glasses, Face.Smiling, Face.Calm]),
        new("Ranger", PersonBuild.Slim,
            new PersonLook(Olive, Auburn, Palette.White90, Denim, Boot) { Layer = Layer.Vest, LayerColour = Hunter },
            [(HairStyle.Ponytail, default), (HairStyle.Long, default), (HairStyle.Beanie, Hunter)],
            [Face.Freckles, Face.Smiling, Face.Calm]),
        new("Clerk", PersonBuild.Tall,
            new PersonLook(Brown, Black, Sky, Navy, DarkShoe) { LongSleeves = true },
            [(HairStyle.Crop, default), (HairStyle.Quiff, default)],
            [Face.Glasses, Face.Calm, Face.Smiling]),
        new("Hiker", PersonBuild.Average with { Name = "average slim", Breadth = 0.93f },
            new PersonLook(Deep, Black, Teal, Khaki, Boot) { Layer = Layer.Jacket, LayerColour = Palette.ForestGreen },
            [(HairStyle.Bun, default), (HairStyle.Ponytail, default), (HairStyle.Long, default)],
            [Face.Smiling, Face.Calm, Face.Freckles]),
        new("Teen", PersonBuild.Short with { Name = "short slim", Breadth = 0.86f },
            new PersonLook(Fair, Blond, Plum, DarkDenim, Trainer) { LongSleeves = true, Shorts = true },
            [(HairStyle.Quiff, default), (HairStyle.Cap, Navy), (HairStyle.Long, default)],
            [Face.Smiling, Face.Freckles, Face.Calm]),
        new("Woodsman", PersonBuild.Heavy,
            new PersonLook(Brown, DarkBrown, Slate, DarkDenim, Boot) { Layer = Layer.Vest, LayerColour = Palette.Olive },
            [(HairStyle.Beanie, Flannel), (HairStyle.Crop, default), (HairStyle.Cap, Palette.Gunmetal)],
            [Face.Beard, Face.Moustache, Face.Calm]),
    ];

    /// <summary>The templates of the kinds, in their order.</summary>
    public static readonly IReadOnlyList<Func<Node>> Templates = Kinds.Select(k => (Func<Node>)k.Template).ToArray();
}
