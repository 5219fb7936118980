namespace Quibbly.Desktop.Art;

/// <summary>The expressions a pet ball can wear. Face pictures 0 to 3 are Calm, Sleepy, Joyful, Surprised.</summary>
internal enum PetFace
{
    Plain = -1,
    Calm = 0,
    Sleepy = 1,
    Joyful = 2,
    Surprised = 3,
}
