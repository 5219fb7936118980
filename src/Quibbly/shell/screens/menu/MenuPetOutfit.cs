using Quibbly.Board.Play;

namespace Quibbly.Shell.Screens.Menu;

/// <summary>
/// A pet of the menu's row, dressed as the pets on the board are: the hat, the bow or the glasses
/// the player wears, changed as soon as the shop puts another on or takes it off.
/// </summary>
public sealed class MenuPetOutfit : Component
{
    // Set by the scene builder.
    public GameObject? hat;
    public GameObject? bow;
    public GameObject? glass;
    public GameContext? Context;

    private int shown = -1;

    protected override void Update()
    {
        var pet = Context?.EquippedPet ?? 0;
        if (pet == shown) return;
        if (PetLook.ShowAccessories(pet, hat, bow, glass)) shown = pet;
    }
}
