using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

public partial class ListItemRequirement
{
    /// <summary>One item's requirement values; the score list and the names of its highest values are derived at import.</summary>
    public class ItemRequirement
    {
        public string id = "";
        public int comfort;
        public int jolly;
        public int steady;
        [DerivedColumn]
        public List<ItemScore> listScore = new();
        [DerivedColumn]
        public string requirements = "";

        /// <summary>The sum of the item's values for the requirement names of a theme.</summary>
        public int GetScore(IReadOnlyCollection<string> listRequirement)
        {
            int sum = 0;
            foreach (var entry in listScore)
            {
                if (listRequirement.Contains(entry.type)) sum += entry.score;
            }
            return sum;
        }

        public void Refactor()
        {
            listScore = [new ItemScore("comfort", comfort), new ItemScore("jolly", jolly), new ItemScore("steady", steady)];
            int highest = listScore.Max(entry => entry.score);
            requirements = string.Join(".", listScore.Where(entry => entry.score == highest).Select(entry => entry.type));
        }
    }
}
