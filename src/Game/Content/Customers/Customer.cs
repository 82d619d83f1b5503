using Chairside.Engine.Core;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// A customer as the game loads it: a person (traits) wanting a look, registered as an object template under
/// <see cref="Name"/>. The geometry is worked out once, when the first instance is made, and shared by every
/// instance; counting the level's total needs only where the tufts grow.
/// </summary>
public sealed class Customer
{
    private readonly Lazy<IReadOnlyList<TuftSite>> sites;
    private readonly Lazy<CustomerModel> model;

    public Customer(string name, CustomerTraits traits, TargetLook look)
    {
        Name = name;
        Traits = traits;
        Look = look;
        sites = new Lazy<IReadOnlyList<TuftSite>>(() => TuftSites.For(traits));
        model = new Lazy<CustomerModel>(() => CustomerModel.Plan(traits, look, sites.Value));
        Template = new ObjectTemplate(name, () => CustomerBuilder.Build(name, Model));
    }

    public string Name { get; }

    public CustomerTraits Traits { get; }

    public TargetLook Look { get; }

    public ObjectTemplate Template { get; }

    /// <summary>Strands the look wants changed (cut, dyed or transplanted): the score of a perfect job.</summary>
    public int TargetCount => TuftSites.CountTargets(Traits, Look, sites.Value);

    /// <summary>Every strand object of one instance.</summary>
    public int StrandCount => Model.Strands.Count;

    internal CustomerModel Model => model.Value;
}
