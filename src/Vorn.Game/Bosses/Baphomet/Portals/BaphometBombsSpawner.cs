namespace Vorn.Bosses.Baphomet.Portals;

/// <summary>Brings out the first bombs, which lie ready in the scene.</summary>
public sealed class BaphometBombsSpawner : Component
{
    public SceneObject PentagramBombsContainer = null!;
    public AudioSource OneShotSource = null!;
    public AudioClip BombsAppearClip = null!;

    public void ActivatePentagramBombsContainer()
    {
        foreach (var bomb in PentagramBombsContainer.Children)
            bomb.SetActive(true);
        OneShotSource.PlayOneShot(BombsAppearClip);
    }
}
