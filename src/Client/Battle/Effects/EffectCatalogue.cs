using Timberkeep.Battle.Effects;

namespace Timberkeep.Battle;

/// <summary>The templates under "Projectile/" and "Effects/". The tables choose among them by name.</summary>
public static class EffectCatalogue
{
    public static void Register()
    {
        Assets.RegisterFamily("Projectile/", name => Shots.Flight(name) ?? TemplateOf(name, Shots.Effect(name)));

        // Offline, a meteor is looked up as the effect of its ability.
        Assets.RegisterFamily("Effects/", name => name == Shots.Meteor
            ? Shots.Flight(name)
            : TemplateOf(name, TowerEffects.Find(name) ?? MonsterEffects.Find(name) ?? RewardEffects.Find(name)));
    }

    private static Template? TemplateOf(string name, EffectDesign? design) => design == null ? null : new Template(name, design.Build);
}
