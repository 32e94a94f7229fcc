/*
 * Copies the owned skins and the current index from the wardrobe, the weapon belt or the cat
 * inventory when enabled, and shows the current skin without putting it on. nextPressed merely
 * triggers the animation; the step itself happens in switchImages, which shows the next skin and
 * hands it back to its source through PutOn. A skin gained while the carousel is enabled appears
 * after it is enabled again.
 */
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;

namespace Varno.Game.Player.Wardrobe;

/// <summary>A menu carousel that steps through the owned skins of one type, putting each on as it comes up.</summary>
public sealed class SkinSelectButton : Behaviour
{
    public SkinType typeCarousel;
    public Image skinImage = null!;
    public Label skinNameText = null!;
    public Animator imgAnim = null!;

    Skin[] skins = [];
    int currentIndex;

    public Skin? selectedSkin { get; private set; }

    public void nextPressed() => imgAnim.SetTrigger("mapImageChangeTrigger");

    public void switchImages()
    {
        if (skins.Length == 0)
            return;
        // Wraps at the end: with three skins, index 2 becomes (2 + 1) % 3 = 0. The empty case must
        // return first, as a remainder by zero throws.
        currentIndex = (currentIndex + 1) % skins.Length;
        setSelectedSkin(skins[currentIndex], updatePlayer: true);
    }

    public void setSelectedSkin(Skin skin, bool updatePlayer)
    {
        selectedSkin = skin;
        skinImage.Sprite = skin.shopImage;
        skinNameText.Text = $"{skin.getLocalisedSkinType()} - {skin.getLocalisedDisplayName()}";
        if (updatePlayer)
            PutOn(skin);
    }

    protected override void OnEnable()
    {
        (skins, currentIndex) = typeCarousel switch
        {
            SkinType.coat when PlayerClothing.current.OrNull() is { } wardrobe => (
                wardrobe.ownedCoatSkins.ToArray(),
                wardrobe.currentCoatIndex
            ),
            SkinType.weapon when PlayerWeaponInventory.current.OrNull() is { } belt => (
                belt.ownedWeaponSkins.ToArray(),
                belt.selectedSkinIndex
            ),
            SkinType.cat when PlayerTrackaInventory.current.OrNull() is { } trackas => (
                trackas.ownedCatSkins.ToArray(),
                trackas.currentCatIndex
            ),
            _ => ([], 0),
        };
        // With nothing owned, index 0 is not below length 0, so the image, the name and
        // selectedSkin keep their earlier values.
        if (currentIndex < skins.Length)
            setSelectedSkin(skins[currentIndex], updatePlayer: false);
    }

    void PutOn(Skin skin)
    {
        // No index is stored for a coat, because currentCoatIndex is worked out from the coat
        // worn. The other two sources need theirs written beside the skin.
        if (typeCarousel == SkinType.coat && PlayerClothing.current.OrNull() is { } wardrobe)
            wardrobe.setSelectedCoatSkin(skin);
        else if (typeCarousel == SkinType.weapon && PlayerWeaponInventory.current.OrNull() is { } belt)
        {
            belt.setSelectedWeaponSkin(skin);
            belt.selectedSkinIndex = currentIndex;
        }
        else if (typeCarousel == SkinType.cat && PlayerTrackaInventory.current.OrNull() is { } trackas)
        {
            trackas.setSelectedCatSkin(skin);
            trackas.currentCatIndex = currentIndex;
        }
    }
}
