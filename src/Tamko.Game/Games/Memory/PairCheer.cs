using System.Numerics;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// Cheers a matched pair as it leaves the board: a chime, and sparkles where each card was. Works with either
/// kind of card (<see cref="MemoryCard"/> or <see cref="MemoryCard2"/>); <see cref="sparkles"/> holds one burst
/// per card, in the order of <see cref="cards"/>.
/// </summary>
public sealed class PairCheer : Behaviour
{
    public List<Behaviour> cards = new();
    public List<ParticleBurst> sparkles = new();
    public AudioSource? chime;

    private readonly HashSet<Behaviour> _cheered = new();
    private readonly Dictionary<Behaviour, Vector3> _lastSeen = new();

    protected override void OnFrame()
    {
        bool any = false;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card?.Owner == null || _cheered.Contains(card)) continue;
            bool gone = card.Owner.IsDestroyed || card.Owner.World == null || !card.Owner.ActiveInHierarchy;
            if (!gone)
            {
                _lastSeen[card] = card.Owner.WorldPosition;
                continue;
            }
            if (!IsMatched(card)) continue;
            _cheered.Add(card);
            any = true;
            if (i < sparkles.Count && sparkles[i] != null && _lastSeen.TryGetValue(card, out var at))
            {
                sparkles[i].Owner.WorldPosition = at;
                sparkles[i].Emit();
            }
        }
        if (any && chime != null)
        {
            chime.Volume = Prefs.GetFloat("VolumeFX", 1f);
            chime.Play();
        }
    }

    private static bool IsMatched(Behaviour card) => card is MemoryCard { cardOk: true } or MemoryCard2 { cardOk: true };
}
