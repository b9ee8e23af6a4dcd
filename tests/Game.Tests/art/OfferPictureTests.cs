/*
 * Guards against pictures and data drifting apart: both tests boot the game, take the heroes from
 * its own collections and compare them with what is pictured. The first looks up each offer's art
 * in the list of painted hero pictures and compares model names. The second drives the main menu
 * through every hero bundle and reads the sprites shown there.
 */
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
        // Zip pairs these with the bundle offers by position and stops at the shorter list, so
        // both have to keep the same order.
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
            // Checked first, because the filter below would silently drop art that is not a
            // picture of a hero.
            Assert.True(painted.ContainsKey(each.offer.art!.name), $"{each.offer.art.name} is no picture of a hero");
            // Takes the prizes' icons along with the offer's own art, leaving out icons that show
            // no hero, such as those of other prizes.
            var shown = each.offer.prizes.Select(prize => prize.icon).Prepend(each.offer.art)
                .Where(picture => painted.ContainsKey(picture!.name)).Select(picture => painted[picture!.name]);
            Assert.All(shown, picture =>
            {
                Assert.Equal(ModelOf(each.hero.menuPrefab), picture.heroModel);
                // The gun is compared only where the offer names a weapon.
                if (each.weapon is not null)
                    Assert.Equal(ModelOf(each.weapon.menuAvatarControllerWeaponPrefab), picture.gunModel);
            });
        });
    }

    [Fact]
    public void The_hero_bundle_button_on_the_main_menu_shows_the_face_of_the_hero_that_it_brings()
    {
        using var game = TestGame.Boot();
        var heroes = AssetReferences.instance.characterCollection.characters;
        var bundles = game.host.content.Get<HeroBundleCollectionAuthoring>("hero_bundles").heroBundles;
        var faces = heroes.Select(hero => hero.face).ToHashSet();
        // The selection is created as the game runs, and reading it before then would find no
        // entity.
        game.StepUntil(() => game.world.Exists<SelectedHeroBundle>());
        for (var index = 0; index < bundles.Length; index++)
        {
            // Sets the selection directly instead of waiting for the menu to reach it, then gives
            // the menu half a second to show it.
            game.world.Singleton<SelectedHeroBundle>().selectedBundleIndex = (byte)index;
            game.StepSeconds(0.5f);
            var shownFaces = game.SpritesOf("HERO BUNDLE").Where(faces.Contains);
            // Demands exactly one face, so one left over from the previous bundle fails too.
            Assert.Equal([heroes[bundles[index].characterIndex].face], shownFaces);
        }
    }

    /// <summary>
    /// Instantiates the template, as the model is known only from the component on the created
    /// object.
    /// </summary>
    private static string ModelOf(SceneTemplate? template) => template!.Create().Get<ModelInstance>().model.name;
}
