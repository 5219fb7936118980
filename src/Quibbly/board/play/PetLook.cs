using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>What balls and holders share: the equipped pet's accessories and the board's sounds.</summary>
public static class PetLook
{
    /// <summary>Shows the accessory of pet 1 (hat), 2 (bow) or 3 (glasses), none for 0; any other id leaves them as they are.</summary>
    public static bool ShowAccessories(int pet, GameObject? hat, GameObject? bow, GameObject? glass)
    {
        if (pet is < 0 or > 3) return false;
        hat?.SetActive(pet == 1);
        bow?.SetActive(pet == 2);
        glass?.SetActive(pet == 3);
        return true;
    }

    /// <summary>Plays a clip once at the main camera when sound is on.</summary>
    public static void PlayClipIfCan(AudioClip? clip, float volume)
    {
        if (!AudioManager.IsSoundEnable || clip == null) return;
        AudioSource.PlayClipAtPoint(clip, Camera.main?.transform.position ?? Vector3.Zero, volume);
    }
}
