using System.Runtime.InteropServices;

namespace Pandrel.Game;

/// <summary>
/// The map's holders of one kind, nearest first. It remembers how many have been left behind and how many have come
/// into sight, so that no tick looks at the rest. Distances are along the map.
/// </summary>
public sealed class HolderList<T>(string templatePath) where T : Holder
{
    private readonly List<T> _holders = [];
    private int _passed;
    private int _sighted;

    public int Count => _holders.Count;

    /// <summary>The holder at a place in the list, which is the place's in the map's plan.</summary>
    public T this[int index] => _holders[index];

    /// <summary>Those that have come into sight and are not yet behind the camera.</summary>
    public ReadOnlySpan<T> InSight => CollectionsMarshal.AsSpan(_holders)[_passed.._sighted];

    public T Create(Place place)
    {
        var holder = Templates.Instantiate(templatePath, GameObjectCache.Instance.MoveObj);
        holder.LocalPosition = new Vector3(place.X, 0, place.Z);
        _holders.Add(holder.Get<T>());
        return _holders[^1];
    }

    /// <summary>The most holders on any stretch of the map of that length.</summary>
    public int MostWithin(float length)
    {
        var most = 0;
        for (int first = 0, last = 0; last < Count; last++)
        {
            while (_holders[last].Z - _holders[first].Z > length) first++;
            most = Math.Max(most, last - first + 1);
        }
        return most;
    }

    public void Clear()
    {
        foreach (var holder in _holders) holder.Object.Destroy();
        _holders.Clear();
        _passed = _sighted = 0;
    }

    /// <summary>
    /// Shows what has come between the camera and the horizon, and hides for good what has passed both.
    /// </summary>
    public void ShowBetween(double camera, double horizon)
    {
        for (; _sighted < Count && _holders[_sighted].Z <= horizon; _sighted++)
        {
            if (_holders[_sighted].Z >= camera) _holders[_sighted].Show();
        }

        MissBefore(camera);
    }

    /// <summary>Shows again those in sight that are still to be met, once the play has been turned back.</summary>
    public void ShowUnmet()
    {
        foreach (var holder in InSight)
        {
            if (!holder.IsCrashed && !holder.IsMissed) holder.Show();
        }
    }

    public void MissBefore(double distance)
    {
        for (; _passed < _sighted && _holders[_passed].Z < distance; _passed++)
        {
            _holders[_passed].IsMissed = !_holders[_passed].IsCrashed;
            _holders[_passed].Hide();
        }
    }
}
