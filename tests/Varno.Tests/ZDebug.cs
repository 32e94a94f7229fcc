/*
 * Drops a ragdoll on a flight of blocks sixteen times, each with another turn and push, and writes
 * to a text file how long it took to come to rest. It asserts nothing, so only an exception fails
 * it.
 */
using Varno.Content.Characters;
using Varno.Game.Ragdoll;
using static Varno.Tests.Engine.Physics.Rig;
namespace Varno.Tests;
public sealed class ZDebug { [Fact] public void X(){ using var game=new Playtest(); var o="";
for(int k=0;k<16;k++){ game.Restart(); Floor();
 for (var step = 0; step < 16; step++) Block(new(0, 3.875f - step * 0.25f, step * 0.4f - 5), new(20, 0.25f, 11));
 var p=new Template("P").At(0,4,0).Turned(k*47).Child(Skeleton.Standard.Armature()).Instantiate(); var r=new RagdollFactoryGenerated(); r.CreateRagdollComponents(p);
 r.allRigidbodies[k%11].AddForce(new Vector3(0,0,2+k),Push.Impulse);
 int f=0; for(;f<600;f++){game.RunFrames(1); if(r.allRigidbodies[0].IsAsleep)break;}
 o+=$"\n{k} f={f} y={r.allRigidbodies[0].Position.Y:F2} ";
 // f is 600 only if the first body never slept; the speeds and drift then show what still moves.
 if(f==600){ var at=r.allRigidbodies.ConvertAll(b=>b.Position); for(int i=0;i<10;i++){game.RunFrames(1); var b=r.allRigidbodies.MaxBy(b=>b.AngularVelocity.Length())!; o+=$" {r.allRigidbodies.Max(b=>b.Velocity.Length()):F2}/{b.AngularVelocity.Length():F2}@{r.allRigidbodies.IndexOf(b)}";} game.Run(1); o+=$" drift {r.allRigidbodies.Select((b,i)=>Vector3.Distance(b.Position,at[i])).Max():F3}"; } }
File.WriteAllText("/tmp/ph_dbg",o+"\n"); } }
