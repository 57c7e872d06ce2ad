using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>The craft's health and its bar. Health may go below zero; every hit that leaves it there is a death.</summary>
public sealed class HealthController : MonoBehaviour
{
    /// <summary>The health bar; none leaves the numbers undrawn.</summary>
    internal UIProgress? _uiProgress;

    internal float _maxHealth = 22f;

    internal float _currentHealth = 22f;

    /// <summary>Run at every hit that leaves the health at or below zero.</summary>
    public event Action? OnHeroDead;

    public float MaxHealth => _maxHealth;

    public float CurrentHealth => _currentHealth;

    public void UpdateMaxHealthValue(float maxHealth)
    {
        _maxHealth = maxHealth;
        _currentHealth = maxHealth;
        Restore();
    }

    public void SetDamage(float damage)
    {
        _currentHealth -= damage;
        if (_currentHealth > 0f)
        {
            Draw((int)_currentHealth, (int)_maxHealth);
            return;
        }

        Draw(0, (int)_maxHealth);
        OnHeroDead?.Invoke();
    }

    public void Restore()
    {
        _currentHealth = _maxHealth;
        Draw((int)_maxHealth, (int)_maxHealth);
    }

    private void Draw(int current, int maximum) => _uiProgress?.ViewProgress(current, maximum);
}
