using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>A plain straight-flying bullet kept for designers; nothing creates or reads it.</summary>
public sealed class BulletObj : MonoBehaviour
{
    public bool isLife = true;

    public float Speed = 2f;

    public float Damage;

    public float LifeTime = 2f;

    public void DestroyBullet()
    {
    }

    protected override void Update()
    {
        if (isLife)
        {
            Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
        }
    }
}
