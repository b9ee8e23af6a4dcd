extern alias art;
using art::Art;
using Game.Scenes;

namespace Game.Tests;

/// <summary>The store's pictures of heroes agree with what its offers hold.</summary>
public class OfferPictureTests
{
    [Fact]
    public void Each_offer_pictures_its_hero_holding_the_weapon_that_comes_with_it()
    {
        using var game = TestGame.Boot();
        var (heroes, weapons) = (AssetReferences.instance.characterCollection.characters, Offers.weapons.weapons);
        var (special, elite) = (Offers.packs.specialOffer, Offers.packs.specialOfferElite);
        var bundles = game.host.content.Get<HeroBundleCollectionAuthoring>("hero_bundles").heroBundles;
        (Offer offer, CharacterAuthoring hero, WeaponAuthoring? weapon)[] offers =
        [
            (Offers.special, heroes[special.characterIndex], weapons[special.weaponIndex]),
            (Offers.elite, heroes[elite.characterIndex], weapons[elite.weaponIndex]),
            .. Offers.heroBundles.Zip(bundles, (offer, bundle) => (offer, heroes[bundle.characterIndex], (WeaponAuthoring?)null)),
        ];

        // A bundle brings its hero alone, who may hold any gun of its own.
        var painted = PortraitBook.heroPictures.ToDictionary(picture => picture.name);
        Assert.All(offers, each =>
        {
            Assert.True(painted.TryGetValue(each.offer.art!.name, out var shown), $"{each.offer.art.name} is no hero's picture");
            Assert.Equal(ModelOf(each.hero.menuPrefab), shown.heroModel);
            if (each.weapon is not null)
                Assert.Equal(ModelOf(each.weapon.menuAvatarControllerWeaponPrefab), shown.gunModel);
        });
    }

    private static string ModelOf(SceneTemplate? template) => template!.Create().Get<ModelInstance>().model.name;
}
