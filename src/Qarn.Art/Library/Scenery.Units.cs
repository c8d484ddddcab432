/*
 * Lists the recipes for soldiers, weapons, horses, siege engines and vehicles, once without a
 * realm and once for each livery. Scenery.Folders calls NeutralUnits a single time and Units for
 * every entry of Livery.All. Things that may be carried, thrown or tipped go through Whole and
 * keep their underside, while carts, the ship and the banner go through Standing.
 */
using static Qarn.Art.Budgets;

namespace Qarn.Art;

public static partial class Scenery
{
    /// <summary>A battle draws its cannons at about half size, and they must still stand up to the soldiers beside them.</summary>
    const float FieldGunScale = 1.7f;

    /// <summary>
    /// Horses are lettered by their place in Horses.Coats: index 0 gives "horse_A" and index 6
    /// gives "horse_G". Reordering the coats therefore changes which animal a name brings up.
    /// </summary>
    static IEnumerable<Recipe> NeutralUnits() =>
        [
            Whole("unit", Item, () => Camp.Soldier(Livery.Neutral)),
            Whole("helmet", Weapon, Camp.Helmet),
            Whole("sword", Weapon, Camp.Sword),
            Whole("spear", Weapon, Camp.Spear),
            Whole("bow", Weapon, Camp.Bow),
            Whole("shield", Weapon, () => Camp.Shield(Livery.Neutral)),
            Whole("shovel", Weapon, Goods.Shovel),
            Whole("hammer", Weapon, Goods.Hammer),
            Standing("banner", Item, Camp.Banner),
            Whole("projectile_arrow", Weapon, Camp.Arrow),
            Whole("projectile_catapult", Weapon, Siege.Shot),
            .. Horses.Coats.Select(
                (coat, index) => Whole($"horse_{(char)('A' + index)}", Horse, () => Horses.Horse(coat))
            ),
            Whole("catapult", Machine, () => Siege.Catapult(Livery.Neutral, dressed: false)),
            Whole("cannon", Machine, () => Siege.Cannon(Livery.Neutral)),
            Standing("cart", Machine, Transport.Cart),
            Standing("ship", Building, Transport.Ship),
        ];

    /// <summary>
    /// Where a model has both forms, "accent" is the plainer and "full" the richer. Only these
    /// cannons are enlarged; the neutral "cannon" keeps its own size.
    /// </summary>
    static IEnumerable<Recipe> Units(Livery livery) =>
        [
            Whole($"unit_{livery.Word}_full", Item, () => Camp.Soldier(livery)),
            Whole($"horse_{livery.Word}_accent", Horse, () => Horses.Saddled(livery)),
            Whole($"horse_{livery.Word}_full", Horse, () => Horses.Caparisoned(livery)),
            Whole($"catapult_{livery.Word}_accent", Machine, () => Siege.Catapult(livery, dressed: false)),
            Whole($"catapult_{livery.Word}_full", Machine, () => Siege.Catapult(livery, dressed: true)),
            Whole($"cannon_{livery.Word}_full", Machine, () => Siege.Cannon(livery).Scale(FieldGunScale)),
            Standing(
                $"cart_merchant_{livery.Word}_accent",
                Machine,
                () => Transport.MerchantCart(livery, dressed: false)
            ),
            Standing($"cart_merchant_{livery.Word}_full", Machine, () => Transport.MerchantCart(livery, dressed: true)),
        ];
}
