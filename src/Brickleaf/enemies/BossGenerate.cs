using Brickleaf.Engine;
using Brickleaf.Level;

namespace Brickleaf.Enemies
{
    /// <summary>Brings in the boss of the level being played: one for each tenth level up to forty, the fifth for any other.</summary>
    public class BossGenerate : Behaviour
    {
        public Template boss1, boss2, boss3, boss4, boss5;

        protected internal override void Start()
        {
            var chosen = BossFor(LevelLoader._instance != null ? LevelLoader._instance.currentLevel : 0);
            chosen?.Instantiate(transform.position, transform.rotation);
        }

        public Template BossFor(int level) => level switch
        {
            10 => boss1,
            20 => boss2,
            30 => boss3,
            40 => boss4,
            _ => boss5,
        };
    }
}
